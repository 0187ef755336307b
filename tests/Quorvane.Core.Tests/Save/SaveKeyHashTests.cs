/*
 * Pins the hash to fixed numbers, because a saved container carries the hash of its key: if the
 * result changed, records in existing files would no longer be found.
 */
namespace Quorvane.Tests.Save;

public sealed class SaveKeyHashTests
{
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    [InlineData("a", 372029373)]
    [InlineData("Lives", -649854631)]
    public void Keys_hash_to_fixed_values(string key, int expected) => Assert.Equal(expected, SaveKeyHash.Hash(key));

    /// <summary>
    /// Hashing stops at the first nul, so "ab\0cd" gives the value of "ab".
    /// </summary>
    [Theory]
    [InlineData("ab\0cd", "ab")]
    [InlineData("abc\0d", "abc")]
    public void A_nul_code_unit_ends_the_key(string key, string same) => Assert.Equal(SaveKeyHash.Hash(same), SaveKeyHash.Hash(key));

    [Fact]
    public void Order_of_units_matters() => Assert.NotEqual(SaveKeyHash.Hash("ab"), SaveKeyHash.Hash("ba"));
}
