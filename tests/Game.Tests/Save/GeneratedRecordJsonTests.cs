using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using Golem;

namespace Game.Tests.Save;

// The game's records are written and read through metadata generated at build time; the reference here is the
// same options describing every type by reflection, as the records were before. Every field gets a value of its
// own, so a field the generated metadata dropped, renamed or wrote differently shows.
public class GeneratedRecordJsonTests
{
    public static TheoryData<Type> Records => [typeof(PlayerSave), typeof(GameSaveVersion), typeof(Field_Wall), typeof(Field_Obstacle), typeof(Field_MapFloor)];

    private static readonly JsonSerializerOptions Reflected = new(JsonOptions.Records)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_is_described_by_its_generated_metadata(Type type)
    {
        Assert.IsType<GameRecordJson>(JsonOptions.Records.GetTypeInfo(type).OriginatingResolver);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Generated_metadata_writes_and_reads_a_record_as_reflection_does(Type type)
    {
        object record = Filled(type, 1);

        string generated = JsonMapper.ToJson(record);
        string reflected = JsonSerializer.Serialize(record, type, Reflected);

        Assert.Equal(reflected, generated);
        object back = JsonSerializer.Deserialize(generated, type, JsonOptions.Records)!;
        Assert.Equal(reflected, JsonSerializer.Serialize(back, type, Reflected));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"_ownGold":7,"_data":[{"uId":2}],"_lstTuto":[{"_tutoName":3,"accpet":true}],"unknown":[1,{"a":2}]}""")]
    [InlineData("""{"_ownGold":7,"_listPurches":null,"_lstTuto":null}""")]
    public void Generated_metadata_reads_partial_records_as_reflection_does(string json)
    {
        var generated = JsonMapper.FromJson<PlayerSave>(json);
        var reflected = JsonSerializer.Deserialize<PlayerSave>(json, Reflected)!;

        // The creation dates differ by the clock; everything else must match.
        generated._firstTime = reflected._firstTime = 0;
        Assert.Equal(JsonSerializer.Serialize(reflected, Reflected), JsonSerializer.Serialize(generated, Reflected));
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is not FieldInfo) info.Properties.RemoveAt(i);
    }

    // A value for every field that no other field of the record shares, lists with two entries.
    private static object Filled(Type type, int seed)
    {
        object record = Activator.CreateInstance(type)!;
        int n = seed;
        foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
            field.SetValue(record, ValueOf(field.FieldType, n++ * 10 + seed));
        return record;
    }

    private static object? ValueOf(Type type, int n)
    {
        if (type == typeof(int)) return n;
        if (type == typeof(long)) return -8584904000000000000L + n;
        if (type == typeof(float)) return n + 0.25f;
        if (type == typeof(bool)) return n % 2 == 0;
        if (type == typeof(string)) return "text " + n + " 골렘";
        if (type == typeof(Vector3)) return new Vector3(n, -n, n + 0.5f);
        if (type.IsEnum) return Enum.ToObject(type, n % 5);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            Type item = type.GenericTypeArguments[0];
            list.Add(ValueOf(item, n + 1));
            list.Add(ValueOf(item, n + 2));
            return list;
        }
        return Filled(type, n);
    }
}
