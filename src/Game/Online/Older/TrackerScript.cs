using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;

namespace Track;

/// <summary>The older tracker as the avatars read it: its social controller and the default picture for players without one.</summary>
public sealed class TrackerScript : GenericSingleton<TrackerScript>
{
    public const string DefaultAvatarArt = Pictures.Avatars.DefaultSocial;

    public FaceBookController? FBController;

    /// <summary>The older server layer's profile id; the player's top id is made from it when it is known.</summary>
    public string? m_ProfileUuid;
    public Sprite? DefaultFBAvatar;
    public Sprite? DefaultFBAvatarTexture;

    // A data sync waiting for the player's review, and whether it was reviewed; nothing in the game raises either yet.
    public bool m_needSyncData;
    public bool m_syncDataReview;

    public string ProfileUuid => m_ProfileUuid ?? string.Empty;

    public bool isNeedSyncData => m_needSyncData;

    /// <summary>Whether the island's records may go to the server after a level: no sync waits and the last one was reviewed.</summary>
    public bool WritePlayerServerDataPermission => !m_needSyncData && m_syncDataReview;

    public void DataSynchronised() => m_needSyncData = false;

    /// <summary>Both default pictures fall back to the drawing the sprite library uses for the social avatar.</summary>
    public override void OnCreated()
    {
        base.OnCreated();
        DefaultFBAvatar ??= Glimmerdale.Engine.Resources.Load<Sprite>(DefaultAvatarArt);
        DefaultFBAvatarTexture ??= DefaultFBAvatar;
    }
}
