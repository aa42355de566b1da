namespace Marrowind.Game.Kit.Sounds;

// The clip names of the sound kit, so callers do not spell them by hand.
public static class SoundNames
{
    // Effect name table of the sound manager.
    public const string Bonus = "bonus";
    public const string SfxClick = "sfx_click";
    public const string Idle = "Idle";
    public const string CoinsSound = "coins_sound";

    // Music name table of the sound manager.
    public const string Hustle = "Hustle";
    public const string PoliceSiren2 = "Police Siren 2";

    // Music of the screens.
    public const string MenuMusic = "menu_music";
    public const string SplashMusic = "splash_music";
    public const string GameMusic = "game_music";

    // Interface and quest outcome.
    public const string Click = "click";
    public const string Success = "success";
    public const string Failure = "failure";
    public const string Unlock = "unlock";
    public const string Tick = "tick";
    public const string VehicleSelect = "vehicle_select";

    // The hero's voice: one shout per combo swing, and the flinch.
    public const string Attack1 = "attack_1";
    public const string Attack2 = "attack_2";
    public const string Attack3 = "attack_3";
    public const string Hurt = "hurt";

    // Powers and combat.
    public const string Web = "web";
    public const string Shield = "shield";
    public const string HammerThunder = "hammer_thunder";
    public const string Explosion = "explosion";
    public const string MagicCast = "magic_cast";
    public const string Hit1 = "hit_1";
    public const string Hit2 = "hit_2";
    public const string Bite = "bite";
    public const string Gunshot = "gunshot";

    // Enemies and animals.
    public const string EnemyAttack = "enemy_attack";
    public const string EnemyHurt = "enemy_hurt";
    public const string Roar = "roar";
    public const string Eat = "eat";

    // Movement and world.
    public const string Footstep = "footstep";
    public const string Footstep2 = "footstep_2";
    public const string Whoosh = "whoosh";
    public const string Rope = "rope";
    public const string Wings = "wings";
    public const string EngineLoop = "engine_loop";
    public const string Horn = "horn";
}
