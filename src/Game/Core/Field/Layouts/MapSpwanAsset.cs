namespace Golem;

// A spawn asset of the layout family, with its id pairs.
public sealed class MapSpwanAsset
{
    public sealed class AssetIDPair
    {
        public MapSpwanAsset? asset;
        public string assetID = "";
    }
}
