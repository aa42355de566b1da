namespace Marrowind.Platform.Animation;

// Instantiate copies a component field by field and points every component reference at
// the copy, so an "owner" field of the component's own type would claim the copy too. A
// mark is a plain object: the copy shares its original's mark and so can tell it is a copy
// whose run-time state it must not share.
internal sealed class OwnerMark
{
    public readonly Component Owner;

    public OwnerMark(Component owner) => Owner = owner;
}
