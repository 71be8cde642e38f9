namespace Parvaz.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Parvaz");
        return args.Length;
    }
}
