namespace Hexstone.Battle.Heroes.Types;

// Heroes whose whole ability lives in their projectile or in the board's drop rules: they shoot with the plain loop.

public class Hero000_Fire : Hero;

public class Hero001_Thunder : Hero;

public class Hero002_Wind : Hero;

public class Hero003_Poison : Hero;

public class Hero004_Ice : Hero;

public class Hero005_Iron : Hero;

public class Hero006_RandomTarget : Hero;

public class Hero007_RandomDamage : Hero;

public class Hero104_StrongToWeak : Hero;

public class Hero107_Break : Hero;

public class Hero201_StealSummonCount : Hero;

public class Hero203_Adaptation : Hero;

public class Hero207_Gas : Hero;

public class Hero208_SpeedGun : Hero;

public class Hero210_Teleport : Hero;

public class Hero211_Stun : Hero;

public class Hero212_Laser : Hero;

public class Hero306_Copy : Hero;
