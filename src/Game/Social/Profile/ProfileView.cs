using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI;
using Ornica.UI.Popups.Data;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>The player's card: avatar, name, level, balances, where they are, since when, and their lives.</summary>
public sealed class ProfileView : ABaseBigPopupView
{
    public const string LevelLocalizationKey = Terms.UIMetaTexts.L_V_L;

    public Image avatar = null!;
    public Label playerName = null!;
    public Label level = null!;
    public Label coins = null!;
    public Label money = null!;
    public Label gamesPlayed = null!;
    public Label currentLocation = null!;
    public Label startingDate = null!;
    public Label lives = null!;
    public Label livesCountdown = null!;
    public Button closeButton = null!;
    public Button avatarButton = null!;
    public Button nameButton = null!;
    public Button restoreLivesButton = null!;
    public Button askLifeButton = null!;
    public Button giveLifeButton = null!;
    public Label restorePrice = null!;

    /// <summary>The tabs, each showing one content object: the player's card first.</summary>
    public CommonTabGroup tabs = null!;

    /// <summary>The places' icons in the order of the location types; each shows once the place is open.</summary>
    public Image[] locationIcons = [];

    /// <summary>Brings a place's icon into view by its index.</summary>
    public ScrollByButtons? locationScroller;

    public event Action<int>? TabChangedEvent;

    public event Action? CloseClickedEvent;

    public event Action? AskLifeClickedEvent;

    public event Action? GiveLifeClickedEvent;

    public event Action? AvatarClickedEvent;

    public event Action? PlayerNameClickedEvent;

    public event Action? RestoreLivesEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(askLifeButton, () => AskLifeClickedEvent?.Invoke());
        Listen(giveLifeButton, () => GiveLifeClickedEvent?.Invoke());
        Listen(avatarButton, () => AvatarClickedEvent?.Invoke());
        Listen(nameButton, () => PlayerNameClickedEvent?.Invoke());
        Listen(restoreLivesButton, () => RestoreLivesEvent?.Invoke());
        tabs.TabChangedEvent += RaiseTabChanged;
    }

    public override void Dispose()
    {
        tabs.TabChangedEvent -= RaiseTabChanged;
        base.Dispose();
    }

    /// <summary>Every showing opens on the first tab.</summary>
    public override void Show()
    {
        base.Show();
        tabs.ActivateDefaultTab();
    }

    /// <summary>
    /// Shows the open places' icons from the first on, stopping at the first place not yet open; the current place keeps
    /// its colours and the others are grey. The strip scrolls to the current place.
    /// </summary>
    public void SetLocations(IReadOnlyList<Sprite?> icons, int current)
    {
        for (var i = 0; i < locationIcons.Length; i++)
        {
            var shown = i < icons.Count && icons[i] is not null;
            locationIcons[i].Node.SetActive(shown);
            if (shown)
            {
                locationIcons[i].Sprite = icons[i];
                locationIcons[i].Grey = i != current;
            }
        }

        locationScroller?.ScrollToItem(Math.Max(0, current));
    }

    private void RaiseTabChanged(int index) => TabChangedEvent?.Invoke(index);

    public void SetCountdown(TimeSpan? remaining)
    {
        livesCountdown.Node.SetActive(remaining.HasValue);
        if (remaining is { } span)
        {
            livesCountdown.Text = span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        }
    }
}
