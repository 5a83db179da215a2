using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Services;

/// <summary>The text of a shipped table by its content path; none when the content has no such table.</summary>
[Need]
public interface IContentTables
{
    string? Read(string path);
}

/// <summary>A drawing of the content by its path; none when no picture is there.</summary>
[Need]
public interface IContentDrawings
{
    SvgArt? Drawing(string path);
}
