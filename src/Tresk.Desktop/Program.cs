using System.CommandLine;

namespace Tresk.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Tresk: a four-seat partnership trick-taking card game.");
        return root.Parse(args).Invoke();
    }
}
