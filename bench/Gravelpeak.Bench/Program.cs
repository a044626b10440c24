using Gravelpeak.Content;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // the cases start the game's parts without its Program: they look for its font as it does
        Application.Identity = GameIdentity.Value;
        var cases = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchCase).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchCase)Activator.CreateInstance(t)!)
            .ToDictionary(c => c.Name);
        if (args.Length == 0 || !cases.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: Gravelpeak.Bench <case> [options]; cases: " + string.Join(", ", cases.Keys.Order()));
            return 2;
        }
        return run.Run(args[1..]);
    }
}
