namespace Glimmerdale.Game.UI.Framework;

/// <summary>
/// A view's button, label, picture or field that a window may leave out: the view works without it. The content check
/// fails on every other one that a window's template leaves null.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalPartAttribute : Attribute;
