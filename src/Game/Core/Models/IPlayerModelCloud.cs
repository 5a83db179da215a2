namespace Ornica.Models;

/// <summary>What the player model asks of the game server: keeping its cloud copy and the split-test group.</summary>
public interface IPlayerModelCloud
{
    /// <summary>Uploads a finished JSON text of the model; the task fails when the upload does.</summary>
    Task SavePlayerModel(string playerModelJson);

    /// <summary>
    /// A cloud copy saved at that time may be written over: the player chose between it and this device's copy in the
    /// save window, or it is the save this device loaded.
    /// </summary>
    void SettleCloudCopy(DateTime shownSaveTime);

    /// <summary>Asks for the split-test group; the answer is written into the model when it comes.</summary>
    void GetSplitTest();

    /// <summary>Stores the split-test group on the server.</summary>
    void SetSplitTest(SplitTestGroupType group);
}
