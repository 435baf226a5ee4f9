using Backend.Contract.Records;
using game.boot;
using kolra.data.json;
using kolra.userdata;
using kolra.web;

namespace Game.Tests.Data;

public sealed class DataFormsWarmUpTests
{
    [Fact]
    public async Task The_contracts_of_every_data_asset_and_player_data_class_of_the_game_are_made_without_a_failure()
    {
        // The desktop program starts it without awaiting it, so a failure here would be seen nowhere else.
        await DataFormsWarmUp.Start(typeof(BaseUserData).Assembly, typeof(BootScene).Assembly);
    }

    [Fact]
    public async Task The_reader_contracts_of_every_backend_answer_record_are_made_without_a_failure()
    {
        // The backend client starts each one for its request without awaiting it.
        var records = new[] { typeof(GameServiceResult).Assembly, typeof(BootScene).Assembly }.SelectMany(static assembly => assembly.GetTypes())
            .Where(static type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false } && typeof(GameServiceResult).IsAssignableFrom(type))
            .ToList();

        Assert.NotEmpty(records);
        await Task.WhenAll(records.Select(static type => DataFormsWarmUp.Start(RestAPI.Serializer, type)));
    }
}
