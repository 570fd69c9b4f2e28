/*
 * Assembles the workers panel as a tree of nodes and puts one handler component on its root. Build
 * lays out a row of slots, an amount row with the daily rate and hire button, a hint and a ribbon,
 * calling Worker once per slot for the figure that stands there. The slot images, workers and
 * spawn effects go to the handler as parallel lists, so the same index must mean the same slot in
 * each. Texts that change start empty, and every slot starts with the empty picture and a hidden
 * worker.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Engine.Rigs;
using Spindrift.Engine.Ui;
using Spindrift.Game.Idle.Economy;
using Spindrift.Game.Interface.Kit;
using Spindrift.Game.Islands.Construction;

namespace Spindrift.Game.Idle.Screens;

/// <summary>Builds the workers panel: the island's name on its ribbon, five slots with a worker each, the daily rate and the hire button.</summary>
public static class WorkersPanel
{
    private const string Empty = "idle/slot-empty";
    private const string Filled = "idle/slot-filled";
    private const float SlotPitch = 112;
    private const float WorkerScale = 0.62f;

    public static IdleWorkersHUDHandler Build(IslandsIdleModel model, BuyWorkerHUDHandler hire)
    {
        var node = new Node("WorkersPanel") { Position = new Vector3(0, -370, 0) };
        var card = Kit.Card("WorkersCard", 640, 250);
        var ribbon = Kit.Ribbon("IslandRibbon", "").At(0, 128);
        var slotsRow = new Node("WorkerSlots") { Position = new Vector3(0, 18, 0) };
        var slots = new List<Image>();
        var workers = new List<IdleWorker>();
        var puffs = new List<ParticleSystem>();
        for (var k = 0; k < IslandsIdleModel.MaxWorkers; k++)
        {
            // The 2 is the middle index of five slots, so x runs -224, -112, 0, 112, 224; with
            // another MaxWorkers the row would sit off centre.
            var x = (k - 2) * SlotPitch;
            var slot = Widgets.Picture($"WorkerSlot{k}", Empty, x, 0, 0.7f);
            slots.Add(slot.GetComponent<Image>()!);
            var worker = Worker(k, x);
            workers.Add(worker);
            var puff = new ParticleSystem("worker-spawn");
            // The puff hangs beside the worker, not under it, so it neither shrinks with
            // WorkerScale nor depends on the worker's node being switched on.
            slotsRow.Add(slot, worker.Node, new Node($"WorkerSpawn{k}") { Position = new Vector3(x, 0, 0) }.With(puff));
            puffs.Add(puff);
        }
        var amount = new Node("WorkersAmount") { Position = new Vector3(0, -80, 0) };
        var coin = Kit.Icon("WorkersCoin", "coin", 40).At(-250, 0);
        var daily = Kit.Text("WorkersDaily", TextPreset.Name.Sized(26), "").Size(250, 40).At(-100, 0);
        var open = Kit.Button("OpenHire", ButtonColour.Green, IdleTexts.Hire).At(170, 0);
        amount.Add(coin.Node, daily.Node, open.Node);
        var hint = Kit.Text("WorkersHint", TextPreset.Body.Sized(26).Aligned(Engine.Text.HorizontalAlign.Center), "")
            .Size(560, 80)
            .At(0, -20);
        // The hint lies across the slot row, its 80 units centred on y -20 against the row's 18,
        // so it starts switched off.
        hint.Node.SetActive(false);
        node.Add(card.Node, slotsRow, amount, hint.Node, ribbon.Node);
        var handler = new IdleWorkersHUDHandler
        {
            Model = model,
            slotsImages = slots,
            populatedSlotImage = Filled,
            emptySlotImage = Empty,
            islandNameText = ribbon.Text,
            dailyValueText = daily.Text,
            hintText = hint.Text,
            openButton = open.Button,
            amountHUD = amount,
            workersPanel = slotsRow,
            workers = workers,
            spawnFx = puffs,
            makeStar = () => Widgets.Picture("HireStar", "icons/star", 0, 0, 0.4f),
            buyWorkersHUDHandler = hire,
        };
        node.AddComponent(handler);
        return handler;
    }

    private static IdleWorker Worker(int index, float x)
    {
        var rig = new Rig("worker");
        var node = new Node($"Worker{index}")
        {
            Position = new Vector3(x, -34, 0),
            Scale = new Vector3(WorkerScale),
        }.With(rig);
        var coins = new ParticleSystem("worker-coins");
        // The worker's scale applies here too: 160 becomes about 99 row units, which puts the
        // coins near y 65 in the row.
        var fx = new Node("WorkerCoins") { Position = new Vector3(0, 160, 0) }.With(coins);
        node.Add(fx);
        // The cast ties each slot to its own rest by the enum's numbers: index 0 gives lunch_left,
        // 4 gives sleep_left. It is unchecked, so reordering the enum changes who rests how, and
        // an index above 4 has no name.
        var worker = new IdleWorker
        {
            workerSpine = rig,
            coinFx = coins,
            idleAnimation = (WorkersIdleAnimations)index,
            index = index,
        };
        node.AddComponent(worker);
        node.SetActive(false);
        return worker;
    }
}
