namespace Glimmerdale.Game.Core;

public partial class Lifes
{
    /// <summary>
    /// Makes a new refill bonus count at once for the lives already missing: the all-lives moment comes that many
    /// minutes earlier for each of them. Nothing changes while infinite lives run, at the maximum, or with no moment set.
    /// </summary>
    public void SubtractBonusTime(int minutes)
    {
        if (isLifeInfinity || LifeCount == GetMaxLifes() || TimeToAllLife.Year == 1)
        {
            return;
        }

        TimeToAllLife = TimeToAllLife.AddMinutes(-(double)minutes * (GetMaxLifes() - LifeCount));
    }
}
