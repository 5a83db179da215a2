/// <summary>The player has seen the intro and accepted the terms; the first tutorial may start.</summary>
#pragma warning disable CA1050 // The intro signal has no namespace of its own.
public sealed class IntroSeenSignal;
#pragma warning restore CA1050
