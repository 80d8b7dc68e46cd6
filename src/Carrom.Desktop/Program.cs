namespace Carrom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("carrom");
        return 0;
    }
}
