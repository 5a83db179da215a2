/*
 * Moves walkthrough scenarios between JSON text and TutorialScenario objects.
 * LoadTutorialFromResources reads through the engine's resources, while LoadTutorialScenario and
 * SaveTutorialScenario work on files in the authoring folder, which CheckPath creates first. A
 * missing scenario raises FileNotFoundException in both loaders.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>Reads walkthrough scenarios from the content, and writes them while they are being authored.</summary>
public static class TutorialResourcesService
{
    public const string ResourcesFolder = "JsonData/Tutorials";
    private const string AuthoringRoot = "Assets/Resources/";
    private const string AuthoringFolder = AuthoringRoot + ResourcesFolder;

    public static TutorialScenario LoadTutorialFromResources(string id)
    {
        // The resource key carries no file extension: id "intro" is looked up as
        // "JsonData/Tutorials/intro".
        var text = Resources.Load<TextAsset>(ResourcesFolder + "/" + id)?.Text
            ?? throw new FileNotFoundException("TutorialResourcesService : Does not exist " + id);
        return TutorialScenario.FromJson(text);
    }

    public static void SaveTutorialScenario(string fileName, TutorialScenario scenario)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            throw new ArgumentException("TutorialResourcesService :  File name can't be empty", nameof(fileName));
        }

        // The folder has to exist before the path is used, and this call makes it on a fresh data
        // folder.
        CheckPath();
        AppFiles.WriteText(Path.Combine(AuthoringFolder, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.json", fileName)), scenario.ToJson());
    }

    public static TutorialScenario LoadTutorialScenario(string id)
    {
        CheckPath();
        // Must build the same name as SaveTutorialScenario, or saved files would not be found:
        // "intro" gives intro.json in the authoring folder.
        var path = Path.Combine(AuthoringFolder, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.json", id));
        var text = AppFiles.ReadText(path) ?? throw new FileNotFoundException("TutorialResourcesService : Does not exist " + id);
        return TutorialScenario.FromJson(text);
    }

    /// <summary>Makes the authoring folders under the data folder when they are missing.</summary>
    public static void CheckPath()
    {
        // The parent comes before its child, and folders that already exist are left alone, so
        // repeated calls do no harm.
        foreach (var folder in new[] { AuthoringRoot + "JsonData", AuthoringFolder + "/" })
        {
            if (!ExistsFolder(folder))
            {
                Directory.CreateDirectory(AppFiles.PathOf(folder));
            }
        }
    }

    public static bool ExistsFolder(string path) => Directory.Exists(AppFiles.PathOf(path));
}
