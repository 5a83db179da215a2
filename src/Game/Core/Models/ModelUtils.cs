/*
 * Turns a story character into a display name in two steps: the character type is looked up in a
 * fixed table to get a localisation term, and the term is then passed to the game's localisation.
 * The term can be fetched alone, which lets a caller keep it and translate later. A type missing
 * from the table gives an empty term instead of an exception, and that empty term is what the
 * translation step then receives.
 */
using Glimmerdale.Engine;

namespace Ornica.Models.Data;

/// <summary>Names of the story characters.</summary>
public static class ModelUtils
{
    /// <summary>
    /// Several types share one term, because a character's outfits and shadow forms keep the same
    /// name: Joe and JoeDressed both give JOE, and the three Manager types give MANAGER. A new look
    /// of a known character needs its own entry here, or its term comes out empty.
    /// </summary>
    private static readonly Dictionary<AssistantType, string> NameTerms = new()
    {
        [AssistantType.Tessa] = Terms.TheNames.TESSA,
        [AssistantType.Joe] = Terms.TheNames.JOE,
        [AssistantType.Manager] = Terms.TheNames.MANAGER,
        [AssistantType.Courier] = Terms.TheNames.COURIER,
        [AssistantType.Margo] = Terms.TheNames.MARGOT,
        [AssistantType.Mark] = Terms.TheNames.MARK,
        [AssistantType.JoeDressed] = Terms.TheNames.JOE,
        [AssistantType.Mano] = Terms.TheNames.MANO,
        [AssistantType.ManagerHawaii] = Terms.TheNames.MANAGER,
        [AssistantType.Mao] = Terms.TheNames.MR_MAO,
        [AssistantType.ManagerMacau] = Terms.TheNames.MANAGER,
        [AssistantType.MooreShadow] = Terms.TheNames.MRS_MOOR,
        [AssistantType.Moore] = Terms.TheNames.MRS_MOOR,
        [AssistantType.VayanShadow] = Terms.TheNames.WAYAN,
        [AssistantType.Vayan] = Terms.TheNames.WAYAN,
        [AssistantType.SecretaryShadow] = Terms.TheNames.SECRETARY,
        [AssistantType.WalsonShadow] = Terms.TheNames.MR_WALSON,
        [AssistantType.VayanEmpty] = Terms.TheNames.WAYAN,
        [AssistantType.Annie] = Terms.TheNames.ANNIE,
        [AssistantType.Ibrahim] = Terms.TheNames.MR_IBRAHIM,
        [AssistantType.IbrahimWife] = Terms.TheNames.GULNARA,
        [AssistantType.TessaChristmas] = Terms.TheNames.TESSA,
        [AssistantType.MarkChristmas] = Terms.TheNames.MARK,
        [AssistantType.TessaTessasDay] = Terms.TheNames.TESSA,
        [AssistantType.MarkTessasDay] = Terms.TheNames.MARK,
        [AssistantType.Franz] = Terms.TheNames.FRANZ,
        [AssistantType.Lusinda] = Terms.TheNames.LUSINDA,
        [AssistantType.MarkBrittany] = Terms.TheNames.MARK,
        [AssistantType.Bastyan] = Terms.TheNames.BASTIAN,
    };

    /// <summary>The localisation term of the character's name; empty for the characters without one.</summary>
    public static string GetAssistantNameTerm(AssistantType type) => NameTerms.GetValueOrDefault(type, string.Empty);

    /// <summary>The character's name in the current language.</summary>
    public static string GetAssistantName(AssistantType type) => Localization.Get(GetAssistantNameTerm(type));
}
