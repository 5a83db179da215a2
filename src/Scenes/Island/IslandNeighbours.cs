using Glimmerdale.Engine;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;

namespace Glimmerdale.Scenes.Island;

/// <summary>
/// Joins the island's world to its hub: the guide and the speech bubbles answer the hub's hooks.
/// </summary>
public static class IslandNeighbours
{
    public const string FeedButtonName = "Feed";

    public static void Join(MetaUIManager hub)
    {
        hub.DialogsHide = static () => DialogManager.Instance.HideDialog();
        hub.GuideGreets = static greets =>
        {
            if (MainCharacterManager.IsPresentOnScene)
            {
                MainCharacterManager.Instance.CanSayStartDialog = greets;
            }
        };
        hub.GuideVisible = static visible =>
        {
            if (MainCharacterManager.IsPresentOnScene)
            {
                MainCharacterManager.Instance.Node.SetActive(visible);
            }
        };
    }
}
