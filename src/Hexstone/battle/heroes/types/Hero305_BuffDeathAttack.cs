namespace Hexstone.Battle.Heroes.Types;

/// <summary>Never shoots: while it stands on the board the board gives every hero its instant-kill buff.</summary>
public class Hero305_BuffDeathAttack : Hero
{
    public override void StartAttack()
    {
    }
}
