using Glimmerdale.Game.Core;
using Newtonsoft.Json;

namespace Glimmerdale.Game.Island;

/// <summary>One step of the island's first-run tutorial: the line said, the action it runs and where it is shown.</summary>
public class MetaTutorialItem
{
    public DialogItem? DialogInfo;

    /// <summary>The step's action, set where the tutorial is put together; a step without one only talks.</summary>
    [JsonIgnore]
    public Action? DialogAction;
    public DialogWindowType WindowType;

    public bool HasAction => DialogAction is not null;
}

/// <summary>The steps of one tutorial block, in order.</summary>
public class MetaTutorialBlock
{
    public List<MetaTutorialItem> TutorialItemsList { get; set; } = [];
}

public class MetaBlocksDictionary : SerializableDictionary<MetaTutorialState, MetaTutorialBlock>;

/// <summary>The island tutorial's blocks by state, in authored order, and the four calls its steps make into the hub.</summary>
/// <remarks>The calls are wired in code, so the stored form holds the blocks alone.</remarks>
public class MetaTutorialData
{
    public MetaBlocksDictionary TutorialBlocksDictionary { get; set; } = [];

    [JsonIgnore]
    public Action ShowNamePopup { get; set; } = static () => { };

    [JsonIgnore]
    public Action ShowFirsQuest { get; set; } = static () => { };

    [JsonIgnore]
    public Action StartShowingFirstQuest { get; set; } = static () => { };

    [JsonIgnore]
    public Action FocusOnFirstQuestItem { get; set; } = static () => { };

    public void OnShowNamePopup() => ShowNamePopup();

    public void OnShowFirstQuest() => ShowFirsQuest();

    public void OnStartShowingFirstQuest() => StartShowingFirstQuest();

    public void OnFocusOnFirstQuestItem() => FocusOnFirstQuestItem();
}
