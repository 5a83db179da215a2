/*
 * Draws one row of the weekend top onto labels, images and nodes that may each be missing, in
 * which case that part is skipped. An Init overload fills the row, and the other methods add the
 * prize, the arrows, the taller look or the highlight on top. Init with a server row also keeps
 * that row, which GetProfileInfo later hands to OnUserProfileAsked. That Init and SetJoin both ask
 * for a picture, which comes back through SetAvatar. ExtendPanel has to follow that Init, which
 * puts back the background that ExtendPanel moves and hides.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Online;
using Ornica.ScriptableObjects.Wallet;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;
using Color = Glimmerdale.Engine.Color;

namespace Glimmerdale.Game.Social.Weekend;

/// <summary>
/// One row of the weekend crowns top: the place, name, picture and crowns of a player, the prize of that place, the
/// arrows of a league move, a taller look for the prize bands and a look that asks the player to join.
/// </summary>
public class WeekendEventUIElement : Component
{
    public const int MaxNickLength = 25;
    public const float ExtendedHeight = 130;
    public static readonly Vector3 ExtendedBackPosition = new(0, 40, 0);
    public static readonly Color ActiveAvatarBack = Color.FromBytes(209, 0, 212);
    public static readonly Color ActiveMark = Color.FromBytes(240, 224, 34);

    public Label? _orderNumber;
    public Label? _crystalReward;
    public Label? _boosterMultiply;
    public Label? _powerupMultiply;
    public Label? _nickName;
    public Label? _crownsScore;
    public Label? _amountBoosters;
    public Label? _amountPowerups;
    public Node? _scoreGameObject;
    public Image? _CrownImage;
    public Image? _avatarImage;
    public Node? _kingTextGO;
    public Node? _extendPanel;
    public Image? _backPanel;
    public Node? _bgTransfrom;
    public Image? _bgImage;
    public Node? _arrowUp;
    public Node? _arrowDown;
    public Image? _avatarBG;
    public Image? _mark;

    /// <summary>The booster icons, one per booster kind in the order of <see cref="BoostersType"/>.</summary>
    public List<Node> BoostersList = [];
    /// <summary>
    /// Switched on or off together: on when the place has a prize, off without one and in the join
    /// look.
    /// </summary>
    public List<Node> _bonusesRoots = [];

    public Action<WWWWeekendPlayerTopData>? OnUserProfileAsked;

    /// <summary>
    /// Set only by Init with a server row; the other ways of filling the row leave it as it was,
    /// null at first.
    /// </summary>
    private WWWWeekendPlayerTopData? _data;

    public WWWWeekendPlayerTopData? Data => _data;

    public void Init()
    {
        _scoreGameObject?.SetActive(false);
        Node.SetActive(true);
    }

    public void Init(int order, WWWWeekendPlayerTopData item)
    {
        _orderNumber?.Text = order.ToString(CultureInfo.InvariantCulture);
        _kingTextGO?.SetActive(order == 1);
        _crownsScore?.Text = (item.State?.Crowns ?? 0).ToString(CultureInfo.InvariantCulture);
        _nickName?.Text = item.PlayerName ?? "";
        _scoreGameObject?.SetActive(true);
        // A row that is filled again may still carry the shift and the hidden image of
        // ExtendPanel, so both are put back here.
        if (_bgTransfrom?.Transform is { } back)
        {
            back.LocalPosition = Vector3.Zero;
        }

        _bgImage?.Enabled = true;
        _data = item;
        item.LoadAvatar(SetAvatar);
    }

    public void Init(int order, string crystals, string boosters, string powerUps, string nick, string score, Sprite? image)
    {
        _orderNumber?.Text = order.ToString(CultureInfo.InvariantCulture);
        _crystalReward?.Text = crystals;
        _boosterMultiply?.Text = boosters;
        _powerupMultiply?.Text = powerUps;
        // A nick of 30 characters keeps its first 25, with nothing added to show the cut.
        _nickName?.Text = nick.Length > MaxNickLength ? nick[..MaxNickLength] : nick;
        _crownsScore?.Text = score;
        _scoreGameObject?.SetActive(score.Length > 0);
        // Null keeps the crown already shown, whereas SetCrown with null clears it.
        if (image is not null)
        {
            _CrownImage?.Sprite = image;
        }
    }

    public void SetArrows(bool isUp, bool isDown)
    {
        _arrowUp?.SetActive(isUp);
        _arrowDown?.SetActive(isDown);
    }

    public void ExtendPanel(bool value, bool rewardExists)
    {
        _extendPanel?.SetActive(value);
        foreach (var holder in new[] { _kingTextGO, _crystalReward?.Node.Parent, _amountPowerups?.Node.Parent, _amountBoosters?.Node.Parent })
        {
            holder?.SetActive(!value);
        }

        // Has to come after the loop, which turns this holder on when value is false; a row
        // without a reward must still end with it hidden.
        if (!rewardExists)
        {
            _crystalReward?.Node.Parent?.SetActive(false);
        }

        if (!value)
        {
            return;
        }

        if (_bgTransfrom?.Transform is { } back)
        {
            back.LocalPosition = ExtendedBackPosition;
        }

        if (Node.RectTransform is { } rect)
        {
            // Only the height changes; the width stays as the layout gave it.
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, ExtendedHeight);
        }

        _bgImage?.Enabled = false;
    }

    public void SetCrown(Sprite? crown, Sprite? back)
    {
        _CrownImage?.Sprite = crown;
        _backPanel?.Sprite = back;
    }

    /// <summary>The local player who has not joined yet: no place, no prize, the text asking to join, their own picture.</summary>
    public void SetJoin(string text)
    {
        _orderNumber?.Text = "";
        foreach (var root in _bonusesRoots)
        {
            root.SetActive(false);
        }

        _nickName?.Text = text;
        // Stays null without a tracker or its controller, which leaves the lookup only the
        // player's avatar id to go by.
        var social = Track.TrackerScript.IsPresentOnScene ? Track.TrackerScript.Instance.FBController?.FbUserID : null;
        TopAvatarsManager.GetAvatr(social, Core.PlayerManager.Instance.PlayerData.PlayerAvatarID, SetAvatar);
    }

    /// <summary>The prize of the row's place, or nothing when the place wins none.</summary>
    public void ShowRequiredRewards(WeekendEventConfig.Prize? prize)
    {
        // The loop over the prize only turns icons on, so those of an earlier prize must go off
        // first.
        foreach (var icon in BoostersList)
        {
            icon.SetActive(false);
        }

        _amountPowerups?.Text = "";
        _amountBoosters?.Text = "";
        foreach (var root in _bonusesRoots)
        {
            root.SetActive(prize is not null);
        }

        if (prize is null)
        {
            _crystalReward?.Text = "";
            return;
        }

        foreach (var booster in prize.Boosters ?? [])
        {
            var index = (int)booster.Type;
            // The kind's number is its index in the list. A kind with no icon there lights
            // nothing, but its amount is still written.
            if (index >= 0 && index < BoostersList.Count)
            {
                BoostersList[index].SetActive(true);
            }

            var amount = string.Format(CultureInfo.InvariantCulture, "x{0}", booster.Amount);
            // Kinds above Joker write to the power-up label, Joker and those below it to the
            // booster label. Each label holds one amount, so of two kinds on the same side, with 2
            // and then 3, only "x3" remains.
            if (booster.Type > BoostersType.Joker)
            {
                _amountPowerups?.Text = amount;
            }
            else
            {
                _amountBoosters?.Text = amount;
            }
        }

        _crystalReward?.Text = prize.Crystals.ToString(CultureInfo.InvariantCulture);
    }

    public void HighlightActiveUser()
    {
        _avatarBG?.Color = ActiveAvatarBack;
        _mark?.Color = ActiveMark;
    }

    public void GetProfileInfo()
    {
        if (_data is not null)
        {
            OnUserProfileAsked?.Invoke(_data);
        }
    }

    private void SetAvatar(Sprite? picture)
    {
        // The picture is delivered by callback, so the row may be gone by then; with no picture
        // the present image stays.
        if (picture is null || _avatarImage is null || !IsAlive)
        {
            return;
        }

        _avatarImage.Sprite = picture;
        _avatarImage.Node.Transform.LocalScale = Vector3.One;
    }
}
