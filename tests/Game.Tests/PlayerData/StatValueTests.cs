/*
 * Pins down the arithmetic and conversion rules of StatValue, then the stricter kind rules of
 * AttributeValue and AttributeData. A value carries its kind with it: operators and casts demand a
 * matching kind and throw otherwise, while the As members convert or fall back to an empty text.
 * The tests build values directly and need no host or shared state.
 */
using Engine;
using kolra.data;
using kolra.userdata.stats;

namespace Game.Tests.PlayerData;

/// <summary>Typed statistic values and attribute values: clamped arithmetic, kind checks, equality and the map form.</summary>
public sealed class StatValueTests
{
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-3, 5, 2)]
    public void Integer_addition_is_clamped_to_the_int32_range(int left, int right, int expected)
    {
        // The cast binds to left alone, so the addition is StatValue's own operator. Adding the
        // two ints first would wrap int.MaxValue + 1 to int.MinValue before any clamp could act.
        var sum = (StatValue)left + right;

        Assert.Equal((StatValueType.Int, expected), (sum.Type, (int)sum));
    }

    [Fact]
    public void Float_arithmetic_stays_float_and_is_clamped_to_the_float_range()
    {
        // Plain float addition would give infinity here; the clamp brings the sum back to
        // float.MaxValue.
        var sum = StatValue.FromFloat(float.MaxValue) + StatValue.FromFloat(float.MaxValue);
        var difference = StatValue.FromFloat(2.5f) - StatValue.FromFloat(1f);

        Assert.Equal((StatValueType.Float, float.MaxValue), (sum.Type, (float)sum));
        Assert.Equal(1.5f, (float)difference);
    }

    [Fact]
    public void Mixing_kinds_and_reading_the_wrong_kind_fail_with_an_invalid_cast()
    {
        Assert.Throws<InvalidCastException>(() => (StatValue)1 + StatValue.FromFloat(1f));
        Assert.Throws<InvalidCastException>(() => StatValue.FromFloat(1f) - 1);
        Assert.Throws<InvalidCastException>(() => (float)(StatValue)1);
        var error = Assert.Throws<InvalidCastException>(() => (int)StatValue.FromFloat(2f));
        Assert.Contains("Float", error.Message);
        // Unlike the casts above, the As members convert between kinds. AsInt cuts towards zero,
        // so -2.9 gives -2, where rounding down would give -3.
        Assert.Equal((-2, 7f, 7.0), (StatValue.FromFloat(-2.9f).AsInt, ((StatValue)7).AsFloat, ((StatValue)7).AsDouble));
    }

    [Fact]
    public void Equality_follows_the_left_kind_and_inequality_any_difference()
    {
        var wholeFive = (StatValue)5;
        var floatFive = StatValue.FromFloat(5f);

        Assert.True(wholeFive == 5);
        // Both hold five, but the kinds differ, so they are unequal.
        Assert.False(wholeFive == floatFive);
        Assert.True(wholeFive != floatFive);
        Assert.False(StatValue.FromFloat(0.5f) != StatValue.FromFloat(0.5f));
        Assert.Equal(5, wholeFive.GetHashCode());
    }

    [Theory]
    [InlineData(1, 1084227584)]
    [InlineData(0, 42)]
    public void The_map_form_round_trips_and_a_missing_key_keeps_the_reset_part(int type, int payload)
    {
        var value = new StatValue { m_Type = (StatValueType)type, m_IntValue = payload };
        // Starting from 99 shows that both parts are really overwritten by the map.
        var copy = (StatValue)99;
        copy.FillFromDictionary(value.ToDictionary());
        // The map has only the value key. The kind therefore falls back to Int instead of staying
        // Float, and the old 3 is replaced by 8.
        var partial = StatValue.FromFloat(3f);
        partial.FillFromDictionary(new Dictionary<string, int> { [StatValue.kValueKey] = 8 });

        Assert.Equal((value.Type, value.m_IntValue), (copy.Type, copy.m_IntValue));
        Assert.Equal((StatValueType.Int, 8), (partial.Type, partial.m_IntValue));
    }

    [Fact]
    public void An_attribute_value_refuses_the_wrong_kind_but_gives_its_raw_fields()
    {
        var empty = default(AttributeValue);
        // The cast on null picks the constructor overload, and with it the kind; the value is a
        // sprite even without a texture.
        var sprite = new AttributeValue((Texture?)null);

        Assert.Equal(string.Empty, (string)empty);
        Assert.Throws<InvalidCastException>(() => (string)sprite);
        Assert.Equal(string.Empty, sprite.AsString);
        Assert.Throws<InvalidCastException>(() => sprite.SetValue("text"));
        Assert.Throws<InvalidCastException>(() => new AttributeValue("a").SetValue((SceneObject?)null));
    }

    [Fact]
    public void Player_attributes_hold_texts_or_sprites_and_refuse_the_other_kind()
    {
        // AttributeData accepts fewer kinds than AttributeValue and reports a bad one with
        // ArgumentException, whereas a cast to the wrong kind still throws InvalidCastException.
        Assert.Throws<ArgumentException>(() => new AttributeData(new AttributeValue((SceneObject?)null)));
        var sprite = new AttributeData(new AttributeValue((Texture?)null));
        Assert.Throws<ArgumentException>(() => sprite.SetValue("text"));
        Assert.Equal((AttributeType.Sprite, string.Empty), (sprite.Type, sprite.text));
        Assert.Throws<InvalidCastException>(() => (string)sprite);

        var text = new AttributeData("Ann");
        text.SetValue("Bo");
        Assert.Equal(("Bo", AttributeType.String), ((string)text, ((AttributeValue)text).Type));
    }
}
