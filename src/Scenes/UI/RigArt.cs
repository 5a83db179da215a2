using System.Xml.Linq;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Scenes.UI;

/// <summary>The parts of a drawing made for a rig: each top-level group of the SVG as a sprite of its own.</summary>
public static class RigArt
{
    private static readonly Dictionary<(string, string), Sprite> Parts = [];

    /// <summary>
    /// Each named group alone in a drawing of the whole figure's size, so that every part lines up at the same box,
    /// with whether the drawing hides it. <paramref name="key"/> names the figure in the cache and the parts' names.
    /// </summary>
    public static IEnumerable<(string Group, Sprite Sprite, bool Hidden)> Groups(string key, string file)
    {
        var svg = XDocument.Load(file).Root!;
        var ns = svg.Name.Namespace;
        var defs = svg.Element(ns + "defs");
        foreach (var group in svg.Elements(ns + "g"))
        {
            if ((string?)group.Attribute("id") is not { } id)
            {
                continue;
            }

            if (!Parts.TryGetValue((key, id), out var sprite))
            {
                var single = new XElement(svg.Name, svg.Attributes());
                if (defs is not null)
                {
                    single.Add(new XElement(defs));
                }

                var copy = new XElement(group);
                copy.Attribute("display")?.Remove();
                single.Add(copy);
                sprite = Sprite.FromSvg(SvgArt.FromText($"{key}/{id}", single.ToString(SaveOptions.DisableFormatting)));
                Parts[(key, id)] = sprite;
            }

            yield return (id, sprite, (string?)group.Attribute("display") == "none");
        }
    }
}
