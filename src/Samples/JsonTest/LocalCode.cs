/*
 * Holds one code and its items, which JsonDataManager lists in order.
 */
namespace Samples.JsonTest;

[Serializable]
public sealed class LocalCode
{
    public string local_code = string.Empty;
    public MyDataItem[] items = [];
}
