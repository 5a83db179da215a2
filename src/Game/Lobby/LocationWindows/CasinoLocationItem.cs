/*
 * Holds one tile's look and state for a location list. Init must run before SetActive, since it
 * shows or hides the lock that SetActive checks before it tints and scales the tile.
 * ShowComingSoon raises a sign that a routine takes down again, and while that sign is up
 * SetActive is held off too.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Lobby;

/// <summary>One tile of a location list: the place's picture, locked or open, and a coming-soon mark for the last slot.</summary>
public class CasinoLocationItem : Component
{
    public const float CurrentScale = 1.1f;
    public const float ScaleAnimationDuration = 0.35f;
    public const float ComingSoonSeconds = 3f;
    public static readonly Color NonCurrentColor = new(0.9f, 0.9f, 0.9f, 1);

    public Toggle Toggle = null!;
    public Image image = null!;
    public Node? _lockImage;

    public TileMaterial activeMaterial = TileMaterial.Colour;
    public TileMaterial inactiveMaterial = TileMaterial.Grey;
    public Node? _comingSoon;
    public Transform? itemTransform;

    private Routine? _hideComingSoonCoroutine;

    public void Init(bool isActive)
    {
        Toggle.Interactable = isActive;
        image.Grey = (isActive ? activeMaterial : inactiveMaterial) == TileMaterial.Grey;
        _lockImage?.SetActive(!isActive);
    }

    public void ShowComingSoon()
    {
        if (_comingSoon is null)
        {
            return;
        }

        _comingSoon.SetActive(true);
        // A repeated call starts the wait afresh: asked at 0 s and again at 2 s, the sign goes at
        // 5 s, because the first routine is stopped before it can hide it at 3 s.
        if (_hideComingSoonCoroutine is not null)
        {
            StopRoutine(_hideComingSoonCoroutine);
        }

        _hideComingSoonCoroutine = StartRoutine(HideComingSoon());
    }

    public virtual void SetSprite(Sprite? sprite) => image.Sprite = sprite;

    public virtual void SetActive(bool isActive)
    {
        // A locked or coming-soon tile keeps its present tint and size, whichever value is passed.
        if (_lockImage is { ActiveSelf: true } || _comingSoon is { ActiveSelf: true })
        {
            return;
        }

        image.Color = isActive ? Color.White : NonCurrentColor;
        Scale(isActive);
    }

    public virtual void Scale(bool isActive) =>
        (itemTransform ?? Transform).ScaleTo(isActive ? CurrentScale : 1f, ScaleAnimationDuration).SetOwner(this);

    public Node? GetLock() => _lockImage;

    private IEnumerator<object?> HideComingSoon()
    {
        yield return Wait.Seconds(ComingSoonSeconds);
        _comingSoon?.SetActive(false);
        // Cleared so that the next call does not try to stop a routine that has already ended.
        _hideComingSoonCoroutine = null;
    }
}

/// <summary>How a tile's picture is drawn: in full colour, or grey while its place is locked.</summary>
public enum TileMaterial
{
    Colour,
    Grey,
}
