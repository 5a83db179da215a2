using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Reads the tutorial's chains and keeps the player model's record of which of them are done.</summary>
public sealed class TutorialDataManager
{
    public const string ResourcePath = "Params/TutorialSteps";

    private readonly PlayerModel _model;

    // Kept for the server calls of a later version; the record travels with the player model today.
    private readonly object? _wrapper;

    public TutorialDataManager(PlayerModel model, object? wrapper = null)
    {
        _model = model;
        _wrapper = wrapper;
        Data = Load();
        _model.TutorialChains ??= [];
        Data.UpdateChainFromProfile(_model.TutorialChains);
    }

    public TutorData Data { get; }

    /// <summary>The shipped chains; the game has no tutorial of its own without them, so a fault is loud.</summary>
    public static TutorData Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.Text
            ?? throw new InvalidDataException($"The tutorial steps {ResourcePath}.json are missing from the content.");
        return Parse(text);
    }

    public static TutorData Parse(string text)
    {
        try
        {
            return PlainJson.FromJson<TutorData?>(text)
                ?? throw new InvalidDataException($"The tutorial steps {ResourcePath}.json hold no chains.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The tutorial steps {ResourcePath}.json can't be read: {error.Message}", error);
        }
    }

    /// <summary>Records a chain as done and saves; a name already there is added again.</summary>
    public void AddKey(string name)
    {
        (_model.TutorialChains ??= []).Add(name);
        Save();
    }

    /// <summary>Forgets one record of a chain, so that a help chain can play again.</summary>
    public void RemoveKey(string name)
    {
        _model.TutorialChains?.Remove(name);
        Save();
    }

    private void Save()
    {
        _ = _wrapper;
        _model.Save(_ => Log.Info("Response data success"), newSaveTime: true);
    }
}
