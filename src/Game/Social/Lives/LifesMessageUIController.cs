/*
 * Shows up to two cards, one for lives received and one for lives asked for, and closes once
 * either is answered. InitView passes each picture list to Card, which makes, wakes or switches
 * off the matching card. A card's button runs the caller's action and then hides the window, which
 * first plays the close animation of the cards still showing.
 */
using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>
/// The island's lives messages: a card for the friends who sent the player lives and one for those who asked for lives,
/// each with up to four of their pictures and one button. The cards are made on first use and reused.
/// </summary>
public class LifesMessageUIController : BaseUIController
{
    /// <summary>The "get" card's template (lives received) and the "send" card's (lives asked for).</summary>
    public Func<Node, LifeMessageUIView>? m_getCardTemplate;
    public Func<Node, LifeMessageUIView>? m_sendCardTemplate;
    public Node? m_messagesParent;

    /// <summary>The note shown while no friend waits for an answer.</summary>
    public Node? m_emptyNote;

    private LifeMessageUIView? m_getCard;
    private LifeMessageUIView? m_sendCard;

    public LifeMessageUIView? GetCard => m_getCard;

    public LifeMessageUIView? SendCard => m_sendCard;

    public void InitView(List<Sprite?> askSprites, List<Sprite?> sendSprites, Action onGetClciked, Action onSendClciked)
    {
        NeedToSetActive = false;
        // The result is stored back because Card may have made a new card. Senders' pictures go to
        // the "get" card, askers' to the "send" card.
        m_getCard = Card(m_getCard, m_getCardTemplate, sendSprites, onGetClciked);
        m_sendCard = Card(m_sendCard, m_sendCardTemplate, askSprites, onSendClciked);
        m_emptyNote?.SetActive(askSprites.Count == 0 && sendSprites.Count == 0);
    }

    /// <summary>
    /// With no pictures an existing card is only switched off, ready for reuse. Otherwise a missing
    /// or destroyed card is made from the template, and a live one is woken and slid in again.
    /// Without a template or parent the card is returned as it came.
    /// </summary>
    private LifeMessageUIView? Card(LifeMessageUIView? card, Func<Node, LifeMessageUIView>? template, List<Sprite?> pictures, Action onClick)
    {
        if (pictures.Count == 0)
        {
            card?.Node.SetActive(false);
            return card;
        }

        if (card is null || !card.IsAlive)
        {
            if (template is null || m_messagesParent is null)
            {
                return card;
            }

            card = template(m_messagesParent);
        }
        else
        {
            card.Node.SetActive(true);
            card.Show();
        }

        // The action runs before the window hides, and Hide closes both cards, not just the one
        // pressed.
        card.InitView(pictures, () =>
        {
            onClick();
            Hide();
        });
        return card;
    }

    public override void Hide()
    {
        // A window that is not shown sends its cards no close trigger.
        if (!m_isShown)
        {
            return;
        }

        foreach (var card in new[] { m_getCard, m_sendCard })
        {
            if (card is { IsAlive: true } && card.Node.ActiveSelf)
            {
                card.Hide();
            }
        }

        base.Hide();
    }
}

/// <summary>One lives message card: how many friends, the first four of their pictures, and its one button.</summary>
public class LifeMessageUIView : Component
{
    public const string SlideInState = "LifeUiItem_slideIN";
    public const string CloseTrigger = "close";
    public const float ReadyDelay = 2f;

    public Animator? m_animator;
    public Label? m_countOfLifesText;
    public List<Image> m_friendsIcons = [];
    public Button? m_actionButton;

    /// <summary>
    /// The empty default lets AfterHide call it without a null check.
    /// </summary>
    public Action OnHideAnimationFinished = static () => { };

    /// <summary>
    /// False for ReadyDelay seconds after InitView or Show, then true.
    /// </summary>
    public bool IsShow { get; private set; }

    public void InitView(List<Sprite?> friendsIcons, Action onClickAction)
    {
        Node.SetActive(true);
        // The label counts all friends, not just those pictured: with 6 friends and 4 picture
        // slots it reads 6 while 4 slots show.
        m_countOfLifesText?.Text = friendsIcons.Count.ToString(CultureInfo.InvariantCulture);
        var shown = Math.Min(friendsIcons.Count, m_friendsIcons.Count);
        for (var i = 0; i < m_friendsIcons.Count; i++)
        {
            // A friend without a picture still takes a slot, whose image is left alone.
            if (i < shown && friendsIcons[i] is { } picture)
            {
                m_friendsIcons[i].Sprite = picture;
            }

            // The slot's parent is switched, so whatever surrounds the picture goes with it.
            m_friendsIcons[i].Node.Parent?.SetActive(i < shown);
        }

        StartRoutine(Ready());
        if (m_actionButton is { } button)
        {
            // Cards are reused, so without this one press would also run the actions of earlier
            // InitView calls.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(onClickAction);
        }
    }

    public void Show()
    {
        if (m_animator is null)
        {
            Log.Error("The lives message card " + Node.Name + " can't play its show animation");
            return;
        }

        // Played from time 0, so a reused card slides in from the start again.
        m_animator.Play(SlideInState, 0, 0f);
        StartRoutine(Ready());
    }

    public void Hide()
    {
        if (m_animator is null)
        {
            Log.Error("The lives message card " + Node.Name + " can't play its hide animation");
            return;
        }

        m_animator.SetTrigger(CloseTrigger);
        StartRoutine(AfterHide(m_animator.GetCurrentStateInfo(0).Length));
    }

    private IEnumerator Ready()
    {
        IsShow = false;
        yield return Wait.Seconds(ReadyDelay);
        IsShow = true;
    }

    private IEnumerator AfterHide(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The field is read after the wait, so a handler assigned while the card is closing is
        // still called.
        OnHideAnimationFinished();
    }
}
