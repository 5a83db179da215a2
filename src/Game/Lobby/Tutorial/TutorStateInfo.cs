using System.ComponentModel;
using Newtonsoft.Json;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>One state of a tutorial chain: what the overlay shows, what the player must touch and what runs around it.</summary>
public sealed class TutorStateInfo
{
    public const string AcceptBuildButtonTag = "AcceptBuildButton";
    public const string SelectionButtonTag = "SelectionButton";
    public const string SelectionButtonStoryTag = "SelectionButtonStory";
    public const string OptionsTag = "Options";

    [JsonProperty("Id")]
    public string? Id;

    [JsonProperty("Alias")]
    public string? Alias;

    [JsonProperty("TutorialElementTag")]
    public string? TutorialElementTag;

    [JsonProperty("MessagePosition")]
    public TutorMessagePos MessagePosition;

    [JsonProperty("ClickInAnyPlace")]
    public bool ClickInAnyPlace;

    [JsonProperty("IsBgVisible")]
    public bool IsBgVisible;

    [JsonProperty("IsInfoMsgVisible")]
    public bool IsInfoMsgVisible;

    [JsonProperty("CompleteThisChain")]
    public bool CompleteThisChain;

    [JsonProperty("CallMethodWhenStart")]
    public Method? CallMethodWhenStart;

    [JsonProperty("CallMethodWhenEnd")]
    public Method? CallMethodWhenEnd;

    [JsonProperty("AddFakeHole")]
    public bool AddFakeHole;

    [JsonProperty("holeSize")]
    public HoleSize holeSize = new();

    [JsonProperty("ArrowDirection")]
    public TutorialArrowDirection ArrowDirection;

    [JsonProperty("charactersInfo")]
    public CharacterInfo[]? charactersInfo;

    [JsonProperty("optionsInfo")]
    public OptionsInfo? optionsInfo;

    [JsonProperty("delay")]
    public int delay;

    [JsonProperty("showItems")]
    public string[]? showItems;

    [JsonIgnore]
    public bool Complete;

    [JsonIgnore]
    public TutorialStepState State;

    public TutorStateInfo Clone()
    {
        var copy = (TutorStateInfo)MemberwiseClone();
        copy.holeSize = new HoleSize { x = holeSize.x, y = holeSize.y };
        copy.charactersInfo = charactersInfo?.Select(c => c.Clone()).ToArray();
        copy.optionsInfo = optionsInfo?.Clone();
        return copy;
    }

    public override string ToString() => $"state {Id ?? "(no id)"}";
}

/// <summary>A script method named by step data, with no argument or one text.</summary>
public sealed class Method
{
    [JsonProperty("Name")]
    [DefaultValue("")]
    public string Name = "";

    [JsonProperty("Args")]
    [DefaultValue("")]
    public string Args = "";

    public override string ToString() => string.IsNullOrEmpty(Args) ? Name : $"{Name}({Args})";
}

/// <summary>A speaker in one of a dialog's two slots.</summary>
public sealed class CharacterInfo
{
    [JsonProperty("character")]
    public AssistantType character;

    [JsonProperty("animationId")]
    public int animationId;

    [JsonProperty("isActive")]
    public bool isActive;

    public CharacterInfo Clone() => (CharacterInfo)MemberwiseClone();
}

/// <summary>The option buttons of a state: their texts and the script method that is told which was chosen.</summary>
public sealed class OptionsInfo
{
    [JsonProperty("isActive")]
    public bool isActive;

    [JsonProperty("localizationKeys")]
    public string[] localizationKeys = [];

    [JsonProperty("callback")]
    public string? callback;

    public OptionsInfo Clone()
    {
        var copy = (OptionsInfo)MemberwiseClone();
        copy.localizationKeys = [.. localizationKeys];
        return copy;
    }
}

/// <summary>The offset added to an arrow's position, in canvas units.</summary>
public sealed class HoleSize
{
    public const int DefaultOffset = 50;

    [DefaultValue(DefaultOffset)]
    public int x = DefaultOffset;

    [DefaultValue(DefaultOffset)]
    public int y = DefaultOffset;
}
