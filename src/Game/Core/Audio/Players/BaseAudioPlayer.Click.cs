/*
 * Adds Play to the click event of the Button on the same node, or logs an error and clears
 * PlayOnClick if there is none.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Core.Audio;

public abstract partial class BaseAudioPlayer
{
    partial void ListenToButton()
    {
        var button = Node.GetComponent<Button>();
        if (button is null)
        {
            Log.Error("No button attached to game object! " + Node.Name);
            PlayOnClick = false;
            return;
        }

        button.OnClick.AddListener(Play);
    }
}
