namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// What the hub hands on to its neighbours on the island: the events it hosts, the birds, the guide, the happiness
/// reactions and the first-run lesson. Each is a hook that its owner sets when it joins the scene; until then it does
/// nothing.
/// </summary>
public sealed partial class MetaUIManager
{
    public Action DialogsHide = static () => { };
    public Action<bool> GuideGreets = static _ => { };
    public Action<bool> GuideVisible = static _ => { };

    /// <summary>
    /// Where the hub starts or resumes the island's first-run lesson: after the entry windows of a trip to the island,
    /// and again when a social login window has closed. The lesson sets it when it joins the scene.
    /// </summary>
    public Action TutorialInit = static () => { };

    public bool HasBlitzData => Events.BlitzController.HasBlitzData();

    /// <summary>The happiness reactions take the current location's items afresh.</summary>
    public void InitHappiness() => HappinessUIManager.Instance.Init();

    public void HideDialogs() => DialogsHide();

    public void SetGuideGreets(bool greets) => GuideGreets(greets);

    public void SetGuideVisible(bool visible)
    {
        m_guide?.SetActive(visible);
        GuideVisible(visible);
    }

    public void InitTutorial() => TutorialInit();
}
