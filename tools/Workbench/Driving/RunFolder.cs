namespace Glimmerdale.Workbench.Driving;

/// <summary>
/// The data folder of one headless run, in the system's temporary place. A clean run leaves nothing behind; a failed
/// one keeps its folder to be looked at and says where. The bot alone makes one a run, thousands in a measure.
/// </summary>
public static class RunFolder
{
    public static string New(string verb) => Path.Combine(Path.GetTempPath(), $"glimmerdale-{verb}-{Guid.NewGuid():N}");

    /// <summary>Removes the folder after a clean run (code 0), else says on standard error where it is kept; gives the code.</summary>
    public static int Finish(string verb, string folder, int code)
    {
        if (code == 0)
        {
            Remove(folder);
        }
        else if (Directory.Exists(folder))
        {
            Console.Error.WriteLine($"{verb}: its data folder is kept at {folder}");
        }

        return code;
    }

    public static void Remove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        catch (IOException)
        {
            // A file another process still holds open keeps the folder; the system's temporary place clears it in time.
        }
    }
}
