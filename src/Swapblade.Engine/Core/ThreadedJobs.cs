using System.Runtime.ExceptionServices;

namespace Swapblade.Engine.Core;

/// <summary>
/// Runs numbered jobs side by side on a pool of threads, at most a given number at a time. A job that makes a
/// host finds its services and singletons in that host alone, and each job ends with the thread's current host
/// put back, so the results do not depend on how many run at once or which thread ran what before.
/// </summary>
public static class ThreadedJobs
{
    // A battle's scene is deep: its routines and node trees recurse further than a pool thread's default stack.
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
        void Lane()
        {
            for (int i; Volatile.Read(ref fault) == null && (i = Interlocked.Increment(ref next)) < count;)
            {
                using var scope = GameHost.Scope();
                try { results[i] = job(i); }
                catch (Exception e) { Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(e), null); }
            }
        }
        var lanes = new Thread[Math.Clamp(atOnce, 1, Math.Max(1, count))];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = new Thread(Lane, StackBytes) { IsBackground = true, Name = $"Job lane {i + 1}" };
        foreach (var lane in lanes) lane.Start();
        foreach (var lane in lanes) lane.Join();
        fault?.Throw();
        return results;
    }
}
