using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// A decoration set's speakers: its children are named "Type_Animation" and the set hands them to its speaker
/// controller, so that a copy of the set drives its own figures rather than the template's.
/// </summary>
public sealed class TutorialSpeakerSet : Component
{
    public void Bind()
    {
        var controller = Node.GetComponent<CharacterSpineController>() ?? Node.AddComponent<CharacterSpineController>();
        var variants = new List<CharacterSpineController.CharacterVariants>();
        foreach (var child in Node.Children)
        {
            var parts = child.Name.Split('_');
            if (parts.Length != 2 || !Enum.TryParse<AssistantType>(parts[0], out var type) || !int.TryParse(parts[1], out var animation))
            {
                continue;
            }

            var variant = variants.FirstOrDefault(v => v.type == type);
            if (variant is null)
            {
                variant = new CharacterSpineController.CharacterVariants { type = type };
                variants.Add(variant);
            }

            var animations = variant.animations.ToList();
            while (animations.Count <= animation)
            {
                animations.Add(null);
            }

            animations[animation] = child.GetComponent<Graphic>();
            variant.animations = [.. animations];
        }

        controller.variants = [.. variants];
    }
}
