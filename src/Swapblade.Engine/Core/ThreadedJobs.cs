using System.Runtime.ExceptionServices;

namespace Swapblade.Engine.Core;

/// <summary>
/// Runs numbered jobs side by side, at most a given number at a time, each on a new thread of its own: a job
/// that makes a host starts from the same untouched thread-kept state (the current host, the scene's
/// singletons) whichever job ran before it and wherever, so the results do not depend on how many run at once.
/// </summary>
public static class ThreadedJobs
{
    const int StackBytes = 16 << 20;

    /// <summary>
    /// The results of jobs 0 to <paramref name="count"/> − 1, in job order, with up to <paramref name="atOnce"/>
    /// running at a time. A job that throws stops the others from starting; its exception is thrown here.
    /// </summary>
    public static T[] Run<T>(int count, int atOnce, Func<int, T> job)
    {
        var results = new T[count];
        int next = -1;
        ExceptionDispatchInfo? fault = null;
        void RunOne(int index)
        {
            try { results[index] = job(index); }
            catch (Exception e) { Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(e), null); }
        }
        void Lane()
        {
            for (int i; Volatile.Read(ref fault) == null && (i = Interlocked.Increment(ref next)) < count;)
            {
                int index = i;
                var thread = new Thread(() => RunOne(index), StackBytes) { IsBackground = true, Name = $"Job {index}" };
                thread.Start();
                thread.Join();
            }
        }
        var lanes = new Thread[Math.Clamp(atOnce, 1, Math.Max(1, count))];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = new Thread(Lane) { IsBackground = true, Name = $"Job lane {i + 1}" };
        foreach (var lane in lanes) lane.Start();
        foreach (var lane in lanes) lane.Join();
        fault?.Throw();
        return results;
    }
}
