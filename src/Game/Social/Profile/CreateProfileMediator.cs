using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>Takes the player's chosen name and avatar; without a name the window can only be left by giving one.</summary>
public sealed class CreateProfileMediator : APopupMonoMediator<CreateProfileView>
{
    private string profileNickName = "";
    private int _avatar;

    private static PlayerModel Model => PlayerModel.Instance!;

    public bool IsValidProfile => !string.IsNullOrEmpty(profileNickName);

    public override void Initialize()
    {
        base.Initialize();
        m_view.ContinueClickedEvent += OnContinue;
        m_view.CloseClickedEvent += OnClose;
        m_view.NameEnteredEvent += OnNameEntered;
        m_view.AvatarChosenEvent += OnAvatarChosen;
    }

    public override void Dispose()
    {
        m_view.ContinueClickedEvent -= OnContinue;
        m_view.CloseClickedEvent -= OnClose;
        m_view.NameEnteredEvent -= OnNameEntered;
        m_view.AvatarChosenEvent -= OnAvatarChosen;
        base.Dispose();
    }

    public override void Show()
    {
        profileNickName = Model.DisplayName;
        _avatar = Math.Max(0, Model.avatarIndexCurrent);
        if (profileNickName.Length == 0)
        {
            m_view.ResetState();
        }
        else
        {
            m_view.SetName(profileNickName);
            m_view.closeButton.Node.SetActive(true);
        }

        m_view.ShowAvatar(_avatar);
        BlockClosed = true;
        base.Show();
    }

    public void OnNameEntered(string name) => profileNickName = name.Trim();

    public void OnAvatarChosen(int index) => _avatar = index;

    public void OnContinue()
    {
        // A name still being typed counts too: Continue ends the edit.
        OnNameEntered(m_view.nameInput.Text);
        if (profileNickName.Length < CreateProfileView.MinNameLength)
        {
            return;
        }

        // The language's word for a player, left as it was offered, keeps the stored name that every language shows so.
        if (!Model.HasChosenName && profileNickName == Model.DisplayName)
        {
            profileNickName = PlayerModel.DefaultName;
        }

        Model.name = profileNickName;
        Model.avatarIndexCurrent = _avatar;
        Model.isFirstTimeGame = false;
        Model.Save(null, true);
        BlockClosed = false;
        CloseLastPopup();
        m_signalBus.Fire(TutActivateNextStepSignal.Create("test"));
        m_signalBus.Fire(new UpdatedPlayerInfoSignal());
    }

    /// <summary>Leaves without a change: the field and the typed name both go back to the stored name.</summary>
    public void OnClose()
    {
        profileNickName = Model.DisplayName;
        m_view.SetName(profileNickName);
        BlockClosed = false;
        CloseLastPopup();
    }
}
