namespace Golem;

// One owned golem in the player's record.
public sealed class Golem_Data
{
    public int uId;
    public bool seal;
    public int level;
    public int mAdsRewardLevelCount;
    public List<Golem_Inven> _inven = [];

    public Golem_Data()
    {
    }

    public Golem_Data(int uId) => this.uId = uId;
}
