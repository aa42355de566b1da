/*
 * Turns an object's name into the PartRole whose turn it gets when a model is posed. ModelPoser
 * calls Of for the objects it reaches while binding and stores the answer beside the part, so a
 * later rename has no effect until the parts are bound again. An object whose name has no entry is
 * skipped, but its children are still searched.
 */
namespace Marrowind.Game.Kit.Animation;

// The part names the kit's models use, and the role each one plays in a pose. Game code
// may look these children up by name too (a weapon in "Arm.R", a wheel to spin).
public static class PartRoles
{
    public const string Hips = "Hips";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string Cape = "Cape";
    public const string ArmL = "Arm.L";
    public const string ArmR = "Arm.R";
    public const string LegL = "Leg.L";
    public const string LegR = "Leg.R";
    public const string LegFL = "Leg.FL";
    public const string LegFR = "Leg.FR";
    public const string LegBL = "Leg.BL";
    public const string LegBR = "Leg.BR";
    public const string WingL = "Wing.L";
    public const string WingR = "Wing.R";
    public const string WheelFL = "WheelFL";
    public const string WheelFR = "WheelFR";
    public const string WheelRL = "WheelRL";
    public const string WheelRR = "WheelRR";
    public const string Body = "Body";
    public const string Gate = "Cagegate";

    /// <summary>
    /// Ordinal comparison makes case count: "Cape" has a role, "cape" has none. The spider leg keys
    /// have no constants, so they must stay in step with the names SpiderLeg builds.
    /// </summary>
    static readonly Dictionary<string, PartRole> ByName = new(StringComparer.Ordinal)
    {
        [Hips] = PartRole.Hips,
        [Head] = PartRole.Head,
        [Tail] = PartRole.Tail,
        [Cape] = PartRole.Cape,
        [ArmL] = PartRole.ArmL,
        [ArmR] = PartRole.ArmR,
        [LegL] = PartRole.LegL,
        [LegR] = PartRole.LegR,
        [LegFL] = PartRole.LegFL,
        [LegFR] = PartRole.LegFR,
        [LegBL] = PartRole.LegBL,
        [LegBR] = PartRole.LegBR,
        [WingL] = PartRole.WingL,
        [WingR] = PartRole.WingR,
        ["Leg.L0"] = PartRole.SpiderL0,
        ["Leg.L1"] = PartRole.SpiderL1,
        ["Leg.L2"] = PartRole.SpiderL2,
        ["Leg.L3"] = PartRole.SpiderL3,
        ["Leg.R0"] = PartRole.SpiderR0,
        ["Leg.R1"] = PartRole.SpiderR1,
        ["Leg.R2"] = PartRole.SpiderR2,
        ["Leg.R3"] = PartRole.SpiderR3,
        [WheelFL] = PartRole.WheelFL,
        [WheelFR] = PartRole.WheelFR,
        [WheelRL] = PartRole.WheelRL,
        [WheelRR] = PartRole.WheelRR,
        [Body] = PartRole.Body,
        [Gate] = PartRole.Gate,
    };

    public static PartRole Of(string name) => ByName.TryGetValue(name, out var r) ? r : PartRole.None;

    /// <summary>
    /// Indices 0 to 3 give names that have a role: SpiderLeg(true, 2) is "Leg.R2", which Of maps to
    /// SpiderR2. Another index still gives a name, but Of answers it with None.
    /// </summary>
    public static string SpiderLeg(bool right, int index) => (right ? "Leg.R" : "Leg.L") + index;
}
