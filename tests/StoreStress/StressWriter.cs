using Swapblade.Engine.Storage;

namespace Swapblade.StoreStress;

/// <summary>
/// Writes generations into a preference store as fast as it can, until it is killed. Every key of one
/// generation carries the same number, and the generation is printed once its flush has returned, so a
/// reader can tell a complete state from a torn one and a kept flush from a lost one.
/// </summary>
public static class StressWriter
{
    public const string GenerationKey = "int0";

    public static string IntKey(int i) => "int" + i;
    public static string FloatKey(int i) => "float" + i;
    public static string TextKey(int i) => "text" + i;

    public static float FloatOf(int generation) => generation + 0.5f;
    public static string TextOf(int generation) => "gen " + generation;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int keys) || keys < 1)
        {
            Console.Error.WriteLine("usage: Swapblade.StoreStress DATA_DIR KEYS");
            return 2;
        }
        var store = FilePreferenceStore.Open(args[0]);
        int generation = store.GetInt(GenerationKey);
        var ints = new string[keys];
        var floats = new string[keys];
        var texts = new string[keys];
        for (int i = 0; i < keys; i++) (ints[i], floats[i], texts[i]) = (IntKey(i), FloatKey(i), TextKey(i));
        Console.Out.WriteLine("ready " + generation);
        while (true)
        {
            generation++;
            var text = TextOf(generation);
            for (int i = 0; i < keys; i++)
            {
                store.SetInt(ints[i], generation);
                store.SetFloat(floats[i], FloatOf(generation));
                store.SetString(texts[i], text);
            }
            store.Flush();
            Console.Out.WriteLine(generation);
        }
    }
}
