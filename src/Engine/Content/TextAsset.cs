namespace Glimmerdale.Engine;

/// <summary>A text file of the content folder (.json or .txt), loaded by path without its extension.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public int InstanceId { get; } = InstanceIds.Next();

    public override string ToString() => Text;
}
