using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>The player's card: avatar, name, level, balances, where they are, since when, and their lives.</summary>
public sealed class ProfileView : ABaseBigPopupView
{
    public const string LevelLocalizationKey = "UIMetaTexts/L_V_L";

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
    }

    public void SetCountdown(TimeSpan? remaining)
    {
        livesCountdown.Node.SetActive(remaining.HasValue);
        if (remaining is { } span)
        {
            livesCountdown.Text = span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        }
    }
}
