namespace Marrowind.Game.Combat;

// The hero's voice while fighting: one shout per swing, the cast and the hurt.
public struct AttackVoices
{
    public AudioClip?[]? attackComboVoice;
    public AudioClip? magicCastVoice;
    public AudioClip? hurtVoice;
}
