using System.Diagnostics;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Glimmerdale.Workbench.Checking;

/// <summary>Where in the source a method or a call stands, as "src/…/File.cs:line Type.Method", read from the build's symbols.</summary>
public static class SourcePlaces
{
    private static readonly Dictionary<Assembly, MetadataReaderProvider?> Symbols = [];

    /// <summary>The folder that source paths are given from; the checkout's root.</summary>
    public static string Root { get; set; } = Directory.GetCurrentDirectory();

    /// <summary>The method's file and first line, or its type's name where the build kept no symbols.</summary>
    public static string Of(MethodBase method)
    {
        if (Reader(method.Module.Assembly) is { } reader)
        {
            var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken).ToDebugInformationHandle();
            foreach (var point in reader.GetMethodDebugInformation(handle).GetSequencePoints())
            {
                if (!point.IsHidden)
                    return $"{Relative(reader.GetString(reader.GetDocument(point.Document).Name))}:{point.StartLine} {Name(method)}";
            }
        }
        return Name(method);
    }

    /// <summary>
    /// The calls of the stack that the game's own code made, innermost first, leaving out the engine and the UI kit that
    /// only pass a path or a term on: the first is where the name was written.
    /// </summary>
    public static string Of(StackTrace stack, int calls = 2)
    {
        var places = stack.GetFrames()
            .Where(f => f.GetMethod() is { } m && Own(m) && f.GetFileName() is not null)
            .Select(f => $"{Relative(f.GetFileName()!)}:{f.GetFileLineNumber()} {Name(f.GetMethod()!)}")
            .Distinct()
            .Take(calls)
            .ToList();
        return places.Count == 0 ? "(no call of the game's own code)" : string.Join(", called from ", places);
    }

    /// <summary>"Type.Method", with the method a lambda was written in for a lambda.</summary>
    public static string Name(MethodBase method)
    {
        var type = method.DeclaringType;
        while (type?.DeclaringType is not null && type.Name.StartsWith('<'))
            type = type.DeclaringType;
        var name = method.Name;
        if (name.StartsWith('<') && name.IndexOf('>') is var end and > 1)
            name = name[1..end];
        return $"{type?.Name}.{name}";
    }

    // The engine, the UI kit and the window registry only pass a path or a term on; the workbench is the one asking.
    private static bool Own(MethodBase method)
    {
        var type = method.DeclaringType;
        while (type?.DeclaringType is not null)
            type = type.DeclaringType;
        var space = type?.Namespace ?? "";
        if (!space.StartsWith("Glimmerdale.", StringComparison.Ordinal) && !space.StartsWith("Ornica", StringComparison.Ordinal))
            return false;
        if (space.StartsWith("Glimmerdale.Workbench.Tests", StringComparison.Ordinal))
            return true;
        return !space.StartsWith("Glimmerdale.Engine", StringComparison.Ordinal) && !space.StartsWith("Glimmerdale.Scenes.UI.Kit", StringComparison.Ordinal)
            && !space.StartsWith("Glimmerdale.Workbench", StringComparison.Ordinal) && type != typeof(Scenes.UI.Windows);
    }

    private static string Relative(string path)
    {
        var relative = Path.GetRelativePath(Root, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? path : relative.Replace('\\', '/');
    }

    private static MetadataReader? Reader(Assembly assembly)
    {
        if (!Symbols.TryGetValue(assembly, out var provider))
        {
            var pdb = Path.ChangeExtension(assembly.Location, ".pdb");
            provider = File.Exists(pdb) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdb)) : null;
            Symbols[assembly] = provider;
        }
        return provider?.GetMetadataReader();
    }
}
