namespace Ornica.MathExtensions
{
    /// <summary>A remainder that is never negative.</summary>
    public static class MathExtensions
    {
        public static int Mod(int x, int m) => m == 0 ? x : ((x % m) + m) % m;
    }
}

namespace Ornica.Match3.Data
{
    /// <summary>A flag several routines share, so that one can change it for all.</summary>
    public sealed class BoolValue(bool value)
    {
        public bool Value = value;
    }
}

namespace Ornica.Match3.Base
{
    /// <summary>An asset that formats its own text into a pattern: placeholder 0 is its plain text, in the current culture.</summary>
    public abstract class FormattedScriptableObject : IFormattable
    {
        public virtual string ToString(string? format, IFormatProvider? formatProvider) =>
            string.Format(System.Globalization.CultureInfo.CurrentCulture, format ?? "{0}", ToString());
    }

    /// <summary>The common base of sand and the sand view: hits on them are not announced.</summary>
    public abstract class SandBaseBehaviour : Ornica.Match3.BlockerBehaviour
    {
        public override void OnHit(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner, bool triggerSand, Ornica.FX.BoosterType type)
        {
        }
    }

    /// <summary>The base of the totem behaviours: a totem ignores every board event.</summary>
    public abstract class TotemBaseBehaviour : Ornica.Match3.EntityBehaviour
    {
        public override void OnInit(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnDoubleTap(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnHit(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner, bool triggerSand, Ornica.FX.BoosterType type)
        {
        }

        public override void OnMatch(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner, bool triggerSand)
        {
        }

        public override void OnPreSwipe(Ornica.Match3.Entity? initiator, Ornica.Match3.Entity? secondary, Ornica.Match3.CellMap initiatorOwner, Ornica.Match3.CellMap? secondaryOwner, bool isInitiator)
        {
        }

        public override void OnSwipe(Ornica.Match3.Entity? initiator, Ornica.Match3.Entity? secondary, Ornica.Match3.CellMap initiatorOwner, Ornica.Match3.CellMap? secondaryOwner, bool isInitiator)
        {
        }

        public override void OnNear(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnTurnEnded(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnDestroyed(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnMatchNear(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnExit(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }

        public override void OnDeath(Ornica.Match3.Entity entity, Ornica.Match3.CellMap owner)
        {
        }
    }
}
