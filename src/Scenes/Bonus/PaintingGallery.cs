/*
 * Adds a gallery entry for each colouring in the paint event's configuration, with a callback that
 * stages the finished picture. The callback fills a painting, puts it into the player model at its
 * own index, selects it, switches painting mode on and loads the meta scene. It also adds a node
 * whose component switches the mode off again when destroyed.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Scenes.Lobby;
using Ornica.Models;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>Every colouring picture, coloured whole in the first colour of each part's palette, as the gallery shows it.</summary>
public static class PaintingGallery
{
    public static void Register()
    {
        var pictures = PaintEventWindow.ReadConfig().colorings.Count;
        for (var i = 0; i < pictures; i++)
        {
            // The callback needs its own copy, because a for loop shares one i among its closures.
            // Index 0 is named painting-1.
            var index = i;
            GalleryCatalog.Add("bonus", "painting-" + (index + 1), MetaUIScene.SceneName, () => Coloured(index));
        }
    }

    private static void Coloured(int index)
    {
        if (PlayerModel.Instance is not { } model)
        {
            return;
        }

        var palettes = PalettePrefab.Load();
        var painting = new PaintLocation { unlocked = true, completed = true, progress = new PaintingProgress { locationId = index } };
        for (var part = 1; part <= 15; part++)
        {
            // An empty palette fails the pattern, so that part stays unset.
            if (palettes.GetColors(index, part) is [var first, ..])
            {
                painting.progress.SetValue(part, first);
            }
        }

        BonusGallery.SkipLessons(model);
        // The painting gets a slot only while index is below MaxPaintings; the other slots hold
        // blank locations.
        model.PaintLocation = [.. Enumerable.Range(0, ColoringPreviews.MaxPaintings).Select(i => i == index ? painting : new PaintLocation())];
        model.PaintingIndex = index;
        model.PaintingActive = true;
        SceneManager.Load(MetaUIScene.SceneName);
        new Node("PaintingShot").AddComponent<LeavePainting>();
    }

    // The mode lives in memory only; the next picture's scene must find the city again.
    private sealed class LeavePainting : Component
    {
        public override void OnDestroyed()
        {
            if (PlayerModel.Instance is { } model)
            {
                model.PaintingActive = false;
            }
        }
    }
}
