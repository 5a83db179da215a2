/*
 * Draws one grid entry and passes its clicks back; the entry object is shared with the grid, which
 * changes its picture or selected flag and then calls UpdateView to show it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Online;

/// <summary>One cell of the avatar grid: its picture, and a mark while it is the chosen one.</summary>
public sealed class ProfileAvatarSelectorUnit : Component
{
    public Image? _image;
    public Node? _check;
    private ProfileAvatarSelector.AvatarUnit? _unit;
    private Action<ProfileAvatarSelector.AvatarUnit>? _onClick;

    public ProfileAvatarSelector.AvatarUnit? Unit => _unit;

    public void Init(ProfileAvatarSelector.AvatarUnit unit, Action<ProfileAvatarSelector.AvatarUnit> callback)
    {
        _unit = unit;
        _onClick = callback;
        UpdateView();
    }

    public void UpdateView()
    {
        // Before Init there is no entry, so the cell stays as it is.
        if (_unit is null)
        {
            return;
        }

        if (_image is not null)
        {
            _image.Sprite = _unit.Image;
        }

        _check?.SetActive(_unit.Selected);
    }

    public void OnClick()
    {
        if (_unit is not null)
        {
            // The cell doesn't select itself: the grid's callback decides, as a social entry may
            // need a sign-in first.
            _onClick?.Invoke(_unit);
        }
    }
}
