using Glimmerdale.Engine;

namespace Ornica.Models.Data;

/// <summary>Names of the story characters.</summary>
public static class ModelUtils
{
    private static readonly Dictionary<AssistantType, string> NameTerms = new()
    {
        [AssistantType.Tessa] = "The Names/TESSA",
        [AssistantType.Joe] = "The Names/JOE",
        [AssistantType.Manager] = "The Names/MANAGER",
        [AssistantType.Courier] = "The Names/COURIER",
        [AssistantType.Margo] = "The Names/MARGOT",
        [AssistantType.Mark] = "The Names/MARK",
        [AssistantType.JoeDressed] = "The Names/JOE",
        [AssistantType.Mano] = "The Names/MANO",
        [AssistantType.ManagerHawaii] = "The Names/MANAGER",
        [AssistantType.Mao] = "The Names/MR_MAO",
        [AssistantType.ManagerMacau] = "The Names/MANAGER",
        [AssistantType.MooreShadow] = "The Names/MRS_MOOR",
        [AssistantType.Moore] = "The Names/MRS_MOOR",
        [AssistantType.VayanShadow] = "The Names/WAYAN",
        [AssistantType.Vayan] = "The Names/WAYAN",
        [AssistantType.SecretaryShadow] = "The Names/SECRETARY",
        [AssistantType.WalsonShadow] = "The Names/MR_WALSON",
        [AssistantType.VayanEmpty] = "The Names/WAYAN",
        [AssistantType.Annie] = "The Names/ANNIE",
        [AssistantType.Ibrahim] = "The Names/MR_IBRAHIM",
        [AssistantType.IbrahimWife] = "The Names/GULNARA",
        [AssistantType.TessaChristmas] = "The Names/TESSA",
        [AssistantType.MarkChristmas] = "The Names/MARK",
        [AssistantType.TessaTessasDay] = "The Names/TESSA",
        [AssistantType.MarkTessasDay] = "The Names/MARK",
        [AssistantType.Franz] = "The Names/FRANZ",
        [AssistantType.Lusinda] = "The Names/LUSINDA",
        [AssistantType.MarkBrittany] = "The Names/MARK",
        [AssistantType.Bastyan] = "The Names/BASTIAN",
    };

    /// <summary>The localisation term of the character's name; empty for the characters without one.</summary>
    public static string GetAssistantNameTerm(AssistantType type) => NameTerms.GetValueOrDefault(type, string.Empty);

    /// <summary>The character's name in the current language.</summary>
    public static string GetAssistantName(AssistantType type) => Localization.Get(GetAssistantNameTerm(type));
}
