using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Widgets;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>
/// The player's picture and chips over a row of emoji to send, and the way to a seat at a table. The emoji and the
/// new balance are told by signals that nothing in the game hears yet.
/// </summary>
public sealed class ShareEmojiMediator : APopupMonoMediator<ShareEmojiView>
{
    public const string BalanceCurrency = "$";

    [Inject(Optional = true)]
    private PlayerModel? m_playerModel = null;

    [Inject(Optional = true)]
    private SpritesLibrary? m_sprites = null;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.EmojiClickedEvent += OnEmoji;
        m_view.TakeInGameEvent += OnTakeInGame;
        if (m_playerModel is { } player)
        {
            if (m_sprites?.LoadDefaultAvatar(player.avatarIndexCurrent) is { } avatar)
            {
                m_view.m_playerAvatar.Sprite = avatar;
            }

            m_view.m_playerBalance.Text = BalanceText(player.amountChips + player.ingameChips);
        }
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.EmojiClickedEvent -= OnEmoji;
        m_view.TakeInGameEvent -= OnTakeInGame;
        base.Dispose();
    }

    /// <summary>"YOUR BALANCE: " in the player's language, the chips with a tenth only where there is one, and "$".</summary>
    public static string BalanceText(int chips) => Localization.Get(Terms.Friends.BALANCE) + MoneyFormatter.ConvertValueToN1Format(chips) + BalanceCurrency;

    private void OnEmoji(Sprite? sprite, EmojiType type) => m_signalBus.Fire(SendEmojiSignal.Create(sprite, type));

    private void OnTakeInGame()
    {
        m_playerModel?.isInGame = true;
        CloseLastPopup();
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.TakeInGamePopup, () => m_signalBus.Fire(new AddBalanceSignal()), null));
    }
}

/// <summary>The emoji window: the player's picture and balance, the emoji and the button to a table.</summary>
public sealed class ShareEmojiView : ABasePopupView
{
    public Button closeButton = null!;
    public Image m_playerAvatar = null!;
    public Label m_playerBalance = null!;
    public EmojiItem[] m_emojis = [];
    public Button takeInGameButton = null!;

    public event Action? CloseClickedEvent;

    public event Action<Sprite?, EmojiType>? EmojiClickedEvent;

    public event Action? TakeInGameEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(takeInGameButton, () => TakeInGameEvent?.Invoke());
        foreach (var emoji in m_emojis)
        {
            emoji.Initialize();
            emoji.EmojiClickedEvent += OnEmoji;
        }
    }

    public override void Dispose()
    {
        foreach (var emoji in m_emojis)
        {
            emoji.EmojiClickedEvent -= OnEmoji;
            emoji.Dispose();
        }

        base.Dispose();
    }

    // An emoji pressed is passed on, so the window can send it.
    private void OnEmoji(Sprite? sprite, EmojiType type) => EmojiClickedEvent?.Invoke(sprite, type);
}

/// <summary>One emoji button: its kind and its picture.</summary>
public sealed class EmojiItem : Component
{
    public EmojiType m_emoji;
    public Image m_image = null!;
    public Button m_button = null!;

    public event Action<Sprite?, EmojiType>? EmojiClickedEvent;

    public void Initialize() => m_button.OnClick.AddListener(OnClick);

    public void Dispose() => m_button.OnClick.RemoveListener(OnClick);

    private void OnClick() => EmojiClickedEvent?.Invoke(m_image.Sprite, m_emoji);
}
