using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Common;

namespace Glimmerdale.Scenes.UI.Dialogs;

/// <summary>
/// The portraits that the story dialogs and the small message bubble take from the sprite library: the two assistants
/// in three sizes and the speakers of the two location events.
/// </summary>
public static class DialogPortraits
{
    public const string FemaleArt = Popups.AssistantPopupTemplate.FemalePortrait;
    public const string MaleArt = Popups.AssistantPopupTemplate.MalePortrait;
    public const string ClaudeArt = Pictures.Characters.Claude;
    public const string LaoArt = Pictures.Characters.Lao;

    private static readonly (string Key, string Art)[] Portraits =
    [
        ("AssistantFemale_big", FemaleArt),
        ("AssistantFemale_mid", FemaleArt),
        ("AssistantFemale_small", FemaleArt),
        ("AssistantMale_big", MaleArt),
        ("AssistantMale_mid", MaleArt),
        ("AssistantMale_small", MaleArt),
        ("KlodAssistantLocEvent1", ClaudeArt),
        ("LaoAssistantLocEvent2", LaoArt),
    ];

    public static IEnumerable<string> Keys => Portraits.Select(p => p.Key);

    /// <summary>Each portrait's drawing with the figure it draws, whose rig can stand in its place.</summary>
    public static IEnumerable<(string Art, string Figure)> Figures =>
        Portraits.Select(p => p.Art).Distinct(StringComparer.Ordinal).Select(art => (art, art[(art.LastIndexOf('/') + 1)..]));

    /// <summary>Puts the portraits the library lacks into it; a scene that shows dialogs makes sure of them.</summary>
    public static void AddTo(SpritesLibrary library)
    {
        var known = library.m_sprites.Select(item => item.key).ToHashSet(StringComparer.Ordinal);
        var added = false;
        foreach (var (key, art) in Portraits.Where(p => !known.Contains(p.Key)))
        {
            library.m_sprites.Add(new SpritesLibrary.SpriteItem { key = key, value = Resources.Load<Sprite>(art) });
            added = true;
        }

        if (added)
        {
            library.Initialize();
        }
    }
}
