/*
 * Copies the three numbers of a level's signature into a record and builds a signature with the
 * same numbers from it, without checking their values.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>Designer, level number and revision: the level id.</summary>
public sealed class SignatureContainer
{
    public int DesignerID;
    public int LevelNumber;
    public int RevisionNumber;

    public SignatureContainer()
    {
    }

    public SignatureContainer(Level.Signature signature)
    {
        DesignerID = signature.DesignerID;
        LevelNumber = signature.LevelNumber;
        RevisionNumber = signature.RevisionNumber;
    }

    public Level.Signature GetSignature() => new() { DesignerID = DesignerID, LevelNumber = LevelNumber, RevisionNumber = RevisionNumber };
}
