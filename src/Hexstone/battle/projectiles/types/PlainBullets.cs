namespace Hexstone.Battle.Projectiles.Types;

// Projectiles of heroes whose ability lives elsewhere: they fly, hit and finish as every shot does.

public class Bullet002_Wind : Bullet;

public class Bullet007_RandomDamange : Bullet;

public class Bullet100_StageGainSummon : Bullet;

public class Bullet106_Bow : Bullet;

public class Bullet108_MergeGainSummon : Bullet;

public class Bullet200_Death : Bullet;

public class Bullet203_Adaptation : Bullet;

public class Bullet205_Planet : Bullet;

public class Bullet209_Switch : Bullet;

public class Bullet212_Laser : Bullet;

public class Bullet300_Grow : Bullet;

public class Bullet301_Blizzard : Bullet;

public class Bullet304_AttackSummon : Bullet;

public class Bullet305_BuffDeathAttack : Bullet;

public class Bullet306_Copy : Bullet;

public class Bullet399_Obstacle : Bullet;
