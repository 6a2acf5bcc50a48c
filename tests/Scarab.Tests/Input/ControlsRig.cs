using Host;

/// <summary>A small level played headless with the devices written into the input snapshot, and the orders the controls gave.</summary>
sealed class ControlsRig : IDisposable
{
    // Three cells of floor each side of the player, the door far right.
    public const string CORRIDOR = "0901" + "   P   D ";

    public readonly GameHarness game;
    public readonly List<(EOrders order, object param)> orders = new();

    public ControlsRig(string map = CORRIDOR, Action<GameHarness> arrange = null)
    {
        game = GameHarness.Play(map, arrange: arrange);
        game.read(() =>
        {
            var table = UserOrders.instance.dicOrdersToAction;
            foreach (var order in table.Keys.ToList())
            {
                var real = table[order];
                var o = order;
                table[o] = (p, param) => { orders.Add((o, param)); real(p, param); };
            }
            return 0;
        });
        game.Frames(2);
    }

    public InputSnapshot input => game.host.Input;
    public Controls controls => game.read(() => Controls.instance);

    public void Key(KeyCode key, bool down, int frames = 1)
    {
        input.SetKey(key, down);
        game.Frames(frames);
    }

    public int Count(EOrders order) => orders.Count(o => o.order == order);

    public void Dispose() => game.Dispose();
}
