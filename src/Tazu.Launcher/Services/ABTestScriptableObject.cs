using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>A developer's own A/B parameters, from which a value like the native side's is made.</summary>
public sealed class ABTestScriptableObject : DataAsset
{
    /// <summary>Whether the parameters count.</summary>
    public bool IsABTestMode;

    /// <summary>The value of each parameter, by name.</summary>
    public readonly Dictionary<string, string> paramValueDic = [];

    /// <summary>A JSON array with one test for each parameter; empty outside the A/B mode.</summary>
    public string GetYoxaABTestValue()
    {
        if (!IsABTestMode)
            return "";

        object[] tests = [.. paramValueDic.Select(entry => DescribeTest(entry.Key, entry.Value))];
        return JsonSerializerAPI.Serialize(typeof(object[]), tests, isEncryption: false);
    }

    private static object DescribeTest(string params_name, string value)
    {
        const int test_id = 22;
        const string variant_code = "a";
        var parameter = new { test_id, variant_code, params_name, value, variant_name = "Variant_a", ratio = 50 };
        return new { test_id, variant_code, @params = new[] { parameter } };
    }
}
