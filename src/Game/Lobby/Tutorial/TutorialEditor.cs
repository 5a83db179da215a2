using System.Globalization;
using Glimmerdale.Engine;
using Newtonsoft.Json;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// An authoring aid for the step file: loads it, appends edited states to a help chain and writes it back compactly,
/// leaving out every member that holds its default. Nothing in the game calls it.
/// </summary>
public sealed class TutorialEditor : Component
{
    public const string SavePath = "Resources/Params/TutorialSteps.json";

    private static readonly JsonSerializerSettings CompactSettings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.Ignore,
    };

    public string helpChainName = "";
    public TutorStateInfo stateInfo = new() { Id = "0", optionsInfo = new OptionsInfo() };
    public TutorData tutorialData = new();

    public void LoadAssets() => tutorialData = TutorialDataManager.Load();

    /// <summary>Writes the chains under the data folder, for copying into the content.</summary>
    public void SaveAssets() => AppFiles.WriteText(SavePath, ToJson(tutorialData));

    public static string ToJson(TutorData data) => JsonConvert.SerializeObject(data, CompactSettings);

    public void AddData()
    {
        tutorialData.GetHelpChain(helpChainName)?.AddStateEditor(stateInfo.Clone());
        var id = int.TryParse(stateInfo.Id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        stateInfo.Id = (id + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void SetAsOptions()
    {
        stateInfo.TutorialElementTag = TutorStateInfo.OptionsTag;
        stateInfo.ClickInAnyPlace = false;
        stateInfo.optionsInfo ??= new OptionsInfo();
        stateInfo.optionsInfo.isActive = true;
        stateInfo.optionsInfo.localizationKeys = ["", "", ""];
    }

    public void ClearAsOptions()
    {
        stateInfo.TutorialElementTag = "";
        stateInfo.ClickInAnyPlace = true;
        stateInfo.optionsInfo ??= new OptionsInfo();
        stateInfo.optionsInfo.isActive = false;
        stateInfo.optionsInfo.localizationKeys = [];
    }

    /// <summary>Shows the two phones of a call, the idle one greyed.</summary>
    public void SetPhone()
    {
        var speakers = stateInfo.charactersInfo ?? [];
        stateInfo.showItems =
        [
            "phoneLeft" + (speakers.Length > 0 && speakers[0].isActive ? "" : "_disabled"),
            "phoneRight" + (speakers.Length > 1 && speakers[1].isActive ? "" : "_disabled"),
            "phone_mark",
        ];
    }
}
