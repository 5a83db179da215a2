namespace Glimmerdale.Engine;

/// <summary>Keeps the player's choice of language between runs.</summary>
public interface ILanguageStore
{
    string? Load();

    void Save(string code);
}

/// <summary>Keeps the choice for this run only: tests and tools.</summary>
public sealed class MemoryLanguageStore : ILanguageStore
{
    string? _code;

    public string? Load() => _code;

    public void Save(string code) => _code = code;
}
