using System.Numerics;
using Marrowind.Platform.Rendering;

namespace Marrowind.Game.Kit.Models.Heroes;

// Dresses a kit hero while it runs: body (player type and clothes folded into one index,
// as ClothsCount: clothes + 3 x player type) with its matching wings, head and weapon.
// The lists are public so game code that shows one entry of a list and hides the rest
// works on the same objects: Bodies[6], Wings[6], Heads[3], Weapons[5] (by weapon index:
// "Shield", "Claws", "Hammer", "Web", "Sword").
public sealed class HeroDresser : Component
{
    public GameObject[] Bodies = Array.Empty<GameObject>();
    public GameObject[] Wings = Array.Empty<GameObject>();
    public GameObject[] Heads = Array.Empty<GameObject>();
    public GameObject[] Weapons = Array.Empty<GameObject>();

    // Shared parts that change with the body.
    public MeshRenderer[] Arms = Array.Empty<MeshRenderer>();
    public MeshRenderer[] Legs = Array.Empty<MeshRenderer>();
    public MeshRenderer? TailRenderer;
    public MeshRenderer[] HeadRenderers = Array.Empty<MeshRenderer>();

    public int Body { get; private set; }
    public int Head { get; private set; }
    public int Weapon { get; private set; }
    public int PlayerType => Body / HeroStyle.ClothesPerType;
    public int Clothes => Body % HeroStyle.ClothesPerType;
    public string WeaponName => HeroStyle.WeaponNames[Weapon];

    public static IReadOnlyList<string> WeaponNames => HeroStyle.WeaponNames;

    public static int WeaponIndex(string name) => Array.IndexOf(HeroStyle.WeaponNames, name);

    // ClothsCount, HeadCount, WeaponCount as the customisation screen holds them.
    public void Dress(int body, int head, int weapon)
    {
        SetBody(body);
        SetHead(head);
        SetWeapon(weapon);
    }

    public void SetBody(int playerType, int clothes) => SetBody(playerType * HeroStyle.ClothesPerType + clothes);

    public void SetBody(int body)
    {
        if (!InRange(body, Bodies.Length, "body")) return;
        Body = body;
        for (int i = 0; i < Bodies.Length; i++)
        {
            Bodies[i].SetActive(i == body);
            if (i < Wings.Length) Wings[i].SetActive(i == body);
        }
        FitBody(body);
    }

    public void SetHead(int head)
    {
        if (!InRange(head, Heads.Length, "head")) return;
        Head = head;
        for (int i = 0; i < Heads.Length; i++) Heads[i].SetActive(i == head);
    }

    public void SetWeapon(int weapon)
    {
        if (!InRange(weapon, Weapons.Length, "weapon")) return;
        Weapon = weapon;
        for (int i = 0; i < Weapons.Length; i++) Weapons[i].SetActive(i == weapon);
    }

    // By the weapon's name; an unknown name shows the hammer, as the game's loadout does.
    public void SetWeapon(string name)
    {
        int i = WeaponIndex(name);
        SetWeapon(i < 0 ? WeaponIndex("Hammer") : i);
    }

    public GameObject? WeaponObject(string name)
    {
        int i = WeaponIndex(name);
        return i >= 0 && i < Weapons.Length ? Weapons[i] : null;
    }

    // Gives the shared parts the look of body 'body' (called when that body is shown).
    internal void FitBody(int body)
    {
        if ((uint)body >= HeroStyle.BodyCount) return;
        Body = body;
        int type = body / HeroStyle.ClothesPerType;
        for (int i = 0; i < Arms.Length; i++)
        {
            Arms[i].Mesh = HeroParts.Arm(body);
            var p = Arms[i].Transform.LocalPosition;
            Arms[i].Transform.LocalPosition = new Vector3(MathF.Sign(p.X) * HeroParts.ArmX(type), p.Y, p.Z);
        }
        for (int i = 0; i < Legs.Length; i++)
        {
            Legs[i].Mesh = HeroParts.Leg(body);
            var p = Legs[i].Transform.LocalPosition;
            Legs[i].Transform.LocalPosition = new Vector3(MathF.Sign(p.X) * HeroParts.LegX(type), p.Y, p.Z);
        }
        if (TailRenderer != null) TailRenderer.Mesh = HeroParts.Tail(type);
        for (int i = 0; i < HeadRenderers.Length; i++) HeadRenderers[i].Mesh = HeroParts.Head(i, type);
    }

    bool InRange(int index, int count, string what)
    {
        if (index >= 0 && index < count) return true;
        Log.Warn($"{GameObject.Name}: no {what} {index} (0..{count - 1}); left as it was.");
        return false;
    }
}
