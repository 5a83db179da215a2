using Ornica.Models;
using Ornica.Models.Data;

namespace Ornica.UI.Signals;

/// <summary>Asks the dialog controller to load and tell a story dialog.</summary>
public sealed class OpenHardDialogSignal
{
    public string name = "";
    public AssistantType assistantType;
    public bool activeFadeHandler;
    public bool useDefaultAssistant;

    public static OpenHardDialogSignal Create(string name, AssistantType type, bool activeFadeHandler, bool useDefaultAssistant) =>
        new() { name = name, assistantType = type, activeFadeHandler = activeFadeHandler, useDefaultAssistant = useDefaultAssistant };
}

/// <summary>A story dialog is loaded and its panel may show.</summary>
public sealed class HardDialogLoadedSignal
{
    public AssistantType assistantType;
    public bool activeFadeHandler;
    public bool activateNextMessageSignal;
    public bool useDefaultAssistant;

    public static HardDialogLoadedSignal Create(AssistantType type, bool activateFadeHandler, bool useDefaultAssistant) =>
        new() { assistantType = type, activeFadeHandler = activateFadeHandler, useDefaultAssistant = useDefaultAssistant };
}

/// <summary>The story dialog on screen has ended.</summary>
public sealed class HardDialogCompletedSignal;

/// <summary>Asks for a small message dialog.</summary>
public sealed class OpenSmallDialogSignal
{
    public SmallDialogSetting? setting;

    public static OpenSmallDialogSignal Create(SmallDialogSetting setting) => new() { setting = setting };
}

/// <summary>The small message dialog has ended.</summary>
public sealed class SmallDialogCompletedSignal;
