namespace Marrowind.Game.Kit;

// How one kind of made asset is kept on disk. Decode returns null for bytes it cannot read.
public sealed record KitAssetCodec<TAsset>(string Kind, Func<TAsset, byte[]> Encode, Func<string, byte[], TAsset?> Decode) where TAsset : class;
