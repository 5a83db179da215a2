using System.Reflection;
using System.Runtime.Loader;

namespace Glimmerdale.Game.Tests.Match3.Levels;

/// <summary>
/// Runs a static method of this test assembly over shares of a list on several threads, each in a load context with
/// its own copy of the game's assemblies and so its own statics: runs that would trample each other's game state in
/// one context play side by side.
/// </summary>
public static class IsolatedPlays
{
    /// <summary>Calls TYPE.METHOD(string[]) -> string[] on each share of the items and gathers what it returns.</summary>
    public static List<string> Run(IReadOnlyList<string> items, int workers, string type, string method)
    {
        var shares = Enumerable.Range(0, workers).Select(w => items.Where((_, i) => i % workers == w).ToArray()).Where(s => s.Length > 0).ToList();
        var results = new string[shares.Count][];
        var threads = shares.Select((share, i) => new Thread(() =>
        {
            var context = new Isolated(Path.GetDirectoryName(typeof(IsolatedPlays).Assembly.Location)!);
            try
            {
                var assembly = context.LoadFromAssemblyPath(typeof(IsolatedPlays).Assembly.Location);
                var run = assembly.GetType(type, throwOnError: true)!.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!;
                results[i] = (string[])run.Invoke(null, [share])!;
            }
            catch (Exception e)
            {
                results[i] = [$"a share of {share.Length} failed to run: {(e as TargetInvocationException)?.InnerException?.Message ?? e.Message}"];
            }
            finally
            {
                context.Unload();
            }
        }, 16 * 1024 * 1024)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        return [.. results.SelectMany(r => r)];
    }

    /// <summary>Loads the assemblies of the test's folder afresh; the framework's come from the default context.</summary>
    private sealed class Isolated(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) && !name.Name!.StartsWith("xunit", StringComparison.Ordinal) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
