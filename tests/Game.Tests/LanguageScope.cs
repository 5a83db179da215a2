using Glimmerdale.Engine;

namespace Glimmerdale.Game.Tests;

/// <summary>
/// The language and its stored choice belong to the whole test process: a test that switches language starts in
/// English with a choice of its own and puts both back when it ends, so later tests read the texts they expect.
/// </summary>
internal sealed class LanguageScope : IDisposable
{
    private readonly ILanguageStore _store = Localization.Store;
    private readonly string _language = Localization.LanguageCode;

    public LanguageScope()
    {
        Localization.Store = new MemoryLanguageStore();
        Localization.SetLanguage("en");
    }

    public void Dispose()
    {
        Localization.SetLanguage(_language);
        Localization.Store = _store;
    }
}
