namespace Ornica.Common;

/// <summary>Small helpers that the board's events use.</summary>
public static class Match3Extentions
{
    public static void InvokeSafe(this Action? action) => action?.Invoke();

    public static void InvokeSafe<T>(this Action<T>? action, T parameter) => action?.Invoke(parameter);
}
