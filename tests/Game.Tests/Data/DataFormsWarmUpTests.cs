using game.boot;
using kolra.data.json;
using kolra.userdata;

namespace Game.Tests.Data;

public sealed class DataFormsWarmUpTests
{
    [Fact]
    public async Task The_contracts_of_every_data_asset_and_player_data_class_of_the_game_are_made_without_a_failure()
    {
        // The desktop program starts it without awaiting it, so a failure here would be seen nowhere else.
        await DataFormsWarmUp.Start(typeof(BaseUserData).Assembly, typeof(BootScene).Assembly);
    }
}
