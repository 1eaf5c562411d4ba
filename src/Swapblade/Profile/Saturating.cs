namespace Swapblade.Profile;

/// <summary>Sums of saved amounts (coins, experience, counters) that stop at the integer limits instead of wrapping.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);

    public static int Add(int a, int b, int c) => int.CreateSaturating((long)a + b + c);
}
