namespace Glimmerdale.Workbench;

/// <summary>Development commands that drive the real game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: ./dev VERB");
        return args.Length == 0 ? 2 : 0;
    }
}
