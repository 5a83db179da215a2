/*
 * Keeps the hub's small lives display in step with the lives record. While enabled it listens to
 * two record events, one for endless lives and one for timed lives, and it repaints once on
 * enabling, so a change made while it was off still shows. Count and timer text are not read here;
 * the caller pushes them in through SetData.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Online;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>The island hub's small lives counter: the player's picture, the heart with the count, the refill timer and the add button.</summary>
public sealed class LifeCounterUIController : Component
{
    public Label? TextCurrentLife;
    public Label? TextTimer;
    public Sprite? DefaultHeart;
    public Sprite? InfinityHeart;
    public Image? _avatar;
    public Node? ButtonAddHeart;
    public Image? ImageWorldHeart;

    /// <summary>
    /// Filled on first use through Manager, so OnDisabled can detach from the same manager that
    /// OnEnabled attached to.
    /// </summary>
    private LifesManager? _lifesManager;

    private LifesManager Manager => _lifesManager ??= LifesManager.Instance;

    public override void OnEnabled()
    {
        Manager.Lifes.OnSetInfinityLife += SetInfinityLife;
        Manager.Lifes.OnSetLifeTimer += SetTimerLife;
        UpdateView();
    }

    public override void OnDisabled()
    {
        // Reads the field rather than Manager, so that disabling during teardown does not ask for
        // an instance; with no live manager there is nothing to detach from.
        if (_lifesManager is not { IsAlive: true } manager)
        {
            return;
        }

        manager.Lifes.OnSetInfinityLife -= SetInfinityLife;
        manager.Lifes.OnSetLifeTimer -= SetTimerLife;
    }

    /// <summary>Writes the timer text and the count, as the hub reads them from the lives manager.</summary>
    public void SetData(string time, string lifeCount)
    {
        if (TextTimer is not null)
        {
            TextTimer.Text = time;
        }

        if (TextCurrentLife is not null)
        {
            TextCurrentLife.Text = lifeCount;
        }
    }

    public void SetInfinityLife()
    {
        SetHeart(InfinityHeart);
        ButtonAddHeart?.SetActive(false);
    }

    public void SetTimerLife()
    {
        SetHeart(DefaultHeart);

        // At the maximum the button is left as it was.
        if (!Manager.HasMaxLifes())
        {
            ButtonAddHeart?.SetActive(true);
        }
    }

    public void UpdateView()
    {
        if (!Manager.IsLifeInfinity())
        {
            SetTimerLife();
        }
        else
        {
            SetInfinityLife();
        }

        var player = Container.Need<IIslandRecords>().Player;
        TopAvatarsManager.GetAvatr(player?.FacebookID, player?.PlayerAvatarID ?? 0, picture =>
        {
            // The picture comes through a callback, by which time the image may be destroyed. A
            // null picture keeps the present one.
            if (_avatar is { IsAlive: true } && picture is not null)
            {
                _avatar.Sprite = picture;
            }
        });
        TopAvatarsManager.RaiseAvatarChanged();
    }

    private void SetHeart(Sprite? heart)
    {
        // A heart sprite that was not set leaves the present picture in place.
        if (ImageWorldHeart is not null && heart is not null)
        {
            ImageWorldHeart.Sprite = heart;
        }
    }
}
