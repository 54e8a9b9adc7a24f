namespace Botworks;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Botworks");
        return 0;
    }
}
