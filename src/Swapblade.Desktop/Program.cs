namespace Swapblade.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Swapblade");
        return 0;
    }
}
