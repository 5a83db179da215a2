using Glimmerdale.Engine;

namespace Glimmerdale.Game.Tests;

/// <summary>
/// The language and its stored choice belong to the whole test process: a test that switches language starts in
/// English with a choice of its own, and leaves English and the choice a fresh start has, so later tests (and the rest
/// of a run it was opened in) read the texts they expect.
/// </summary>
internal sealed class LanguageScope : IDisposable
{
    public LanguageScope()
    {
        Localization.Store = new MemoryLanguageStore();
        Localization.SetLanguage("en");
    }

    public void Dispose() => Localization.ForgetChoice();
}
