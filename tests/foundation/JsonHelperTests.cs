/*
 * Checks two JSON helpers that carry an array inside a wrapper object, one under "Items" and one
 * under "array". Both wrappers are called Wrapper, so the serializer context gives each its own
 * property name; with the default names the two would collide.
 */
using System.Text.Json.Serialization;
using Quillbex.Foundation;
using CoreJsonHelper = Tolva.Core.JsonHelper;

namespace Quillbex.Tests.Foundation;

public partial class JsonHelperTests
{
    [JsonSerializable(typeof(JsonHelper.Wrapper<Int2>), TypeInfoPropertyName = "Items")]
    [JsonSerializable(typeof(CoreJsonHelper.Wrapper<Int2>), TypeInfoPropertyName = "Array")]
    partial class Mappings : JsonSerializerContext;

    [Fact]
    public void Records_travel_inside_their_wrapper_and_a_missing_member_is_an_empty_array()
    {
        Int2[] records = [new(1, 2)];
        var (items, array) = (Mappings.Default.Items, Mappings.Default.Array);

        Assert.Equal("""{"Items":[{"X":1,"Y":2}]}""", JsonHelper.ToJson(records, items));
        Assert.Equal(records, JsonHelper.FromJson(JsonHelper.ToJson(records, items, prettyPrint: true), items));
        Assert.Empty(JsonHelper.FromJson("{}", items));

        Assert.Equal("""{"array":[{"X":1,"Y":2}]}""", CoreJsonHelper.arrayToJson(records, array));
        // Reading takes the bare array, not the wrapped text that arrayToJson writes, so the two
        // calls do not undo each other.
        Assert.Equal(records, CoreJsonHelper.getJsonArray("""[{"X":1,"Y":2}]""", array));
    }
}
