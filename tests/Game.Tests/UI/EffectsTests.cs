/*
 * Checks the short-lived visual effects: floating texts, the coins of a gold credit and the coins
 * that fly over the home screen. Each test builds its own fixture scene and moves simulated time
 * on through the host, so an effect can be examined at a chosen moment. Timings are pinned from
 * two sides, with one assertion just before an expected change and another just after it.
 */
using Engine;
using Engine.UI;

public sealed class EffectsTests
{
    /// <summary>
    /// The second number is an index into the template's colorArr, so COIN is drawn in entry 1 and
    /// GOLD in entry 0.
    /// </summary>
    [Theory]
    [InlineData(FloatingText.TYPE.COIN, 1)]
    [InlineData(FloatingText.TYPE.GOLD, 0)]
    [InlineData(FloatingText.TYPE.CRIT, 2)]
    public void AFloatingTextTakesTheColourOfItsTypeAndLivesUnderASecond(FloatingText.TYPE type, int colour)
    {
        using var scene = GameFixture.Returning();
        FloatingText template = scene.game.giftFLoatingTxt!;

        FloatingText text = ObjectPool.Spawn(template, new Vector3(1f, 1f, 0f), Quaternion.identity);
        text.InitText("+12", type);
        // Active at 0.8 s and gone at 0.9 s brackets the lifetime. By the first check the text has
        // risen 0.25 from its start at y = 1.
        scene.host.StepFor(0.8f);
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal(template.colorArr[colour], text.contentText.color);
        Assert.Equal(1.25f, text.transform.position.y, 3);
        scene.host.StepFor(0.1f);
        Assert.False(text.gameObject.activeSelf);

        // The first text is inactive by now, so the pool may hand it out again; its scale has to
        // be back at one either way.
        FloatingText again = ObjectPool.Spawn(template, Vector3.zero, Quaternion.identity);
        again.InitText("+1", type);
        Assert.Equal(Vector3.one, again.transform.localScale);
    }

    [Fact]
    public void TheCoinsOfAGoldCreditStartOneAfterAnotherAndVanishAtTheirLastWayPoint()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        GetCoinVfx effect = scene.game.getCoinVfx!;
        FlyCoin last = effect.coinObjectList[^1];

        effect.SpawnCoinVfx();
        Assert.True(effect.coinObjectList[0].gameObject.activeSelf);
        // The last coin is still waiting at 0.66 s and flying by 0.71 s, which pins its start
        // delay.
        scene.host.StepFor(0.66f);
        Assert.False(last.gameObject.activeSelf);
        scene.host.StepFor(0.05f);
        Assert.True(last.gameObject.activeSelf);
        Assert.True(scene.host.StepUntil(() => effect.coinObjectList.All(coin => !coin.gameObject.activeSelf), 300));
        Assert.All(effect.coinObjectList, coin => Assert.True(coin.stopFly));
    }

    [Fact]
    public void ACoinWithTwoWayPointsFliesFromTheFirstToTheSecond()
    {
        using var scene = GameFixture.Returning();
        var start = new GameObject("A").transform;
        var end = new GameObject("B").transform;
        end.position = new Vector3(2f, 0f, 0f);
        FlyCoin coin = new GameObject("Coin").AddComponent<FlyCoin>();
        coin.path = new[] { start, end };

        coin.StartFly();
        scene.host.StepFor(0.05f);
        Assert.True(coin.gameObject.activeSelf);
        Assert.True(coin.transform.position.x is > 0f and < 2f);
        scene.host.StepFor(0.1f);

        Assert.False(coin.gameObject.activeSelf);
        Assert.True(coin.stopFly);
        Assert.Equal(0f, coin.speed);

        // A single point leaves no stretch to fly, so StartFly must switch the coin off at once,
        // without a step in between. The coin is reactivated first because the finished flight had
        // turned it off.
        coin.path = new[] { start };
        coin.gameObject.SetActive(true);
        coin.StartFly();
        Assert.False(coin.gameObject.activeSelf);
    }

    [Fact]
    public void TheCoinsOfTheIdleClaimFlyOverTheHomeScreenToItsGoldCounter()
    {
        using var scene = GameFixture.Returning();
        scene.Settle();
        ScreenCoin[] coins = scene.game.getCoinVfx!.coinObjectList.Select(coin => coin.GetComponent<ScreenCoin>()!).ToArray();
        // More than one live object may carry this name, so the leftmost on the canvas is the one
        // compared.
        Rect goldCounter = scene.host.runtime.liveObjects.Where(o => o.name == "Gold Counter")
            .Select(o => o.GetComponent<RectTransform>()!.canvasRect).MinBy(rect => rect.x);

        Assert.True(scene.Tap(scene.ui.homeView.claimTxt));
        scene.host.Step(3);
        Image first = coins[0].picture;
        Assert.True(first.gameObject.activeInHierarchy);
        Assert.True(first.transform.parent!.GetComponent<Canvas>()!.sortingOrder > GameScreensBuilder.CANVAS_ORDER);
        Vector2 last = Vector2.zero;
        Assert.True(scene.StepUntil(() =>
        {
            // The centre is recorded only while the picture is active, so the value left over is
            // the last place where the coin was visible.
            last = first.gameObject.activeSelf ? first.rectTransform.canvasRect.center : last;
            return coins.All(coin => !coin.picture.gameObject.activeSelf);
        }, 300));

        Assert.True(Vector2.Distance(last, goldCounter.center) < goldCounter.width, $"the coins end at {last}, the counter is at {goldCounter.center}");
    }
}
