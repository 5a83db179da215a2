/*
 * Replaces a button's click listeners with one action, so repeated set-up doesn't stack calls.
 */
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Core.Common;

public static partial class GenericExtensions
{
    public static Button RemoveAllAndSetListener(this Button button, Action action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        return button;
    }
}
