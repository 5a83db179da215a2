namespace Glimmerdale.Engine;

/// <summary>
/// State that a component owns outright (its text layout, its listener lists, its voice): a copied component gets a
/// copy of its own rather than sharing the template's. References inside are passed through <c>remap</c>, so that
/// they point into the copied tree.
/// </summary>
internal interface ICopiedWithClone
{
    object CopyForClone(Func<object?, object?> remap);
}
