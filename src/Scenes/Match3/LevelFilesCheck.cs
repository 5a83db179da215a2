/*
 * Tries to read each level file in the listed folders and reports the ones that fail, using the
 * same LevelFolders.Read as the game's loader. Register adds Run to the content checks, and Run
 * yields one line per missing folder or refused file, so an empty sequence means that nothing was
 * refused.
 */
using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>Every level file of every list reads: a refused one is named with its line and rule, as the game logs it.</summary>
public static class LevelFilesCheck
{
    public static void Register() => ContentChecks.Add("levels", Run);

    public static IEnumerable<string> Run()
    {
        foreach (var list in new[] { LevelsData.LEVELS_PATH_A, LevelsData.LEVELS_PATH_B, LevelFolders.ChristmasList, LevelsData.LEVELS_PATH_MARKTESSA, LevelsData.LEVELS_PATH_CHICK, LevelsData.LEVELS_PATH_PYRAMID, LevelsData.LEVELS_PATH_BEAVER, LevelsData.LEVELS_PATH_BLITZ })
        {
            var directory = Path.Combine(Resources.ContentRoot, LevelFolders.ContentFolderOf(list));
            // A missing folder costs one line and the remaining lists are still checked.
            if (!Directory.Exists(directory))
            {
                yield return $"{LevelFolders.ContentFolderOf(list)}: the folder is missing";
                continue;
            }

            foreach (var file in Directory.GetFiles(directory, "*" + LevelFolders.Extension).Order(StringComparer.Ordinal))
            {
                // C# forbids yield return inside a try block that has a catch, so the message is
                // carried out in this variable. Only LevelFileException counts as a refusal; other
                // exceptions end the run.
                string? fault = null;
                try
                {
                    LevelFolders.Read(File.ReadAllText(file), Path.GetRelativePath(Resources.ContentRoot, file));
                }
                catch (LevelFileException refused)
                {
                    fault = refused.Message;
                }

                if (fault is not null)
                {
                    yield return fault;
                }
            }
        }
    }
}
