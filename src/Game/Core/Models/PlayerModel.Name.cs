using Glimmerdale.Engine;

namespace Ornica.Models;

/// <summary>The player's name as it is shown: the language's word for a player until one is chosen.</summary>
public partial class PlayerModel
{
    /// <summary>The name every new player has; it is stored and sent as it stands, in any language.</summary>
    public const string DefaultName = "Player";

    public const string DefaultNameTerm = Terms.Profile.DEFAULT_NAME;

    /// <summary>Whether the player has chosen a name of their own.</summary>
    public bool HasChosenName => !string.IsNullOrEmpty(name) && name != DefaultName;

    /// <summary>The name to put on screen: the chosen one, else the current language's word for a player.</summary>
    public string DisplayName => HasChosenName ? name! : DefaultNameText();

    private static string DefaultNameText() => Localization.Get(DefaultNameTerm) is { Length: > 0 } word ? word : DefaultName;
}
