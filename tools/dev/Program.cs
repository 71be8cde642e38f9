namespace Parvaz.Dev;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: parvaz-dev shots|bench|bake ...");
        return args.Length == 0 ? 2 : 0;
    }
}
