namespace Marrowind.Game.Kit.Animation;

// What a named part of a model does when it is posed. The names that map to roles are in
// PartRoles; a part with no role is carried along by its parent and never turned.
public enum PartRole : byte
{
    None,
    Hips,
    Head,
    Tail,
    Cape,
    ArmL,
    ArmR,
    LegL,
    LegR,
    LegFL,
    LegFR,
    LegBL,
    LegBR,
    WingL,
    WingR,
    SpiderL0,
    SpiderL1,
    SpiderL2,
    SpiderL3,
    SpiderR0,
    SpiderR1,
    SpiderR2,
    SpiderR3,
    WheelFL,
    WheelFR,
    WheelRL,
    WheelRR,
    Body,
    Gate,
    Count,
}
