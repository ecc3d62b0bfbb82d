namespace InkShield;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("InkShield: the window host is being built.");
        return 0;
    }
}
