using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>
/// A refill of lives for gold, bought from the lives window or the profile card alike: with too little gold the store
/// opens instead, so the player sees at once how to get more.
/// </summary>
public static class LivesRefill
{
    /// <summary>Buys the refill and tells the headers; false where the store was opened instead.</summary>
    public static bool TryBuy(LivesController lives, SignalBus bus, AudioController? audio)
    {
        if (!lives.TryBuyLives())
        {
            bus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, null, null));
            return false;
        }

        audio?.Play(AudioKey.MetaUiAddLives);
        bus.Fire(new UpdatedPlayerInfoSignal());
        return true;
    }
}
