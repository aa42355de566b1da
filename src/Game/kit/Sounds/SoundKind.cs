namespace Marrowind.Game.Kit.Sounds;

/// <summary>Whether a clip is a short effect or a music loop.</summary>
public enum SoundKind
{
    Effect,
    Music,
}
