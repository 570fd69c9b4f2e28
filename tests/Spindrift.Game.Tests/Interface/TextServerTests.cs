/*
 * Loads the texts over HTTP from a running World through HttpTextSource, so the server's text
 * address, the Portuguese document and the list of languages that comes with it are checked in one
 * pass.
 */
using Spindrift.Game.Interface.Texts;
using Spindrift.Testing;

namespace Spindrift.Game.Tests.Interface;

public sealed class TextServerTests
{
    [Fact]
    public void The_server_serves_the_shipped_documents_at_the_text_address()
    {
        using var world = new World();
        using var http = new HttpClient();
        using var stage = new InterfaceStage(HttpTextSource.ForServer(http, world.ServerUrl));

        stage.LoadTexts(Language.Portuguese);

        Assert.Equal("Português", stage.Localization.CurrentLanguage);
        Assert.Equal(["English", "Português"], stage.Localization.GetAvailableLanguages.Select(l => l.Name));
        Assert.Equal("Definições", stage.Run(() => Localization.GetText("settings_title")));
    }
}
