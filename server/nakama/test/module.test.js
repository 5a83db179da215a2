// The module's procedures, its set-up record and its login notice, against the stand-in runtime.
"use strict";

/**
 * Loads the real module into a fresh in-process runtime for each test and drives it the way
 * clients do: by procedure calls, social logins and open sockets. Replies pass through two helpers
 * that check the envelope before handing back what is inside, so a test that expects an answer
 * fails on a refusal and the other way round. Stored objects, sockets and logs live in the runtime
 * instance, so no test sees another's data. The module must be loaded before the first call or
 * login, because loading is what registers the procedures and the login hook.
 */
const test = require("node:test");
const assert = require("node:assert/strict");
const { Runtime, RuntimeError, SYSTEM_USER_ID } = require("./runtime.js");

/** The record inside a successful reply envelope. */
function record(reply) {
  const envelope = JSON.parse(reply);
  // The raw reply is the assertion's message, so a refusal that arrives here shows its reason in
  // the test output.
  assert.equal(envelope.error, "", reply);
  assert.ok(envelope.jsonData, reply);
  return JSON.parse(envelope.jsonData);
}

/** The failure record {Code, Message} inside a refusal envelope, as the game's failure listeners read it. */
function refusal(reply) {
  const envelope = JSON.parse(reply);
  assert.ok(envelope.error, reply);
  const failure = JSON.parse(envelope.jsonData);
  // refusalReply fills both places from one Refusal, so the two texts must be equal.
  assert.equal(failure.Message, envelope.error);
  assert.ok(Number.isInteger(failure.Code) && failure.Code > 0, reply);
  return failure;
}

/**
 * Stores an object directly through nk, past the procedures. The rights are spread last, so they
 * override the owner-only defaults one by one: { permissionWrite: 0 } still leaves permissionRead
 * at 1.
 */
function write(rt, userId, collection, key, value, rights = {}) {
  return rt.nk.storageWrite([{ collection, key, userId, value, permissionRead: 1, permissionWrite: 1, ...rights }]);
}

test("the set-up record is seeded public and read-only, and an operator's change outlives a restart", () => {
  const rt = new Runtime().load();
  const [seeded] = rt.nk.storageRead([{ collection: "ApplicationSetup", key: "IOSSettings", userId: SYSTEM_USER_ID }]);
  assert.deepEqual(seeded.value, { productionVersion: 1 });
  assert.equal(seeded.permissionRead, 2);
  assert.equal(seeded.permissionWrite, 0);
  // The runtime keeps procedure ids in lower case, hence "collectioncount" for "collectionCount".
  assert.deepEqual([...rt.rpcs.keys()].sort(), ["abtest", "collectioncount", "friendsobjects", "removefromcollection", "savemetrics"]);

  // Passing the version just read satisfies the version check, as an operator's careful edit
  // would. The second load runs InitModule again over the same stored objects, so seedSetup must
  // find the record and leave it.
  rt.nk.storageWrite([{ ...seeded, value: { productionVersion: 2.5 }, version: seeded.version }]);
  rt.load();
  const [kept] = rt.nk.storageRead([{ collection: "ApplicationSetup", key: "IOSSettings", userId: SYSTEM_USER_ID }]);
  assert.deepEqual(kept.value, { productionVersion: 2.5 });
});

test("the split test draws a group once, keeps it, takes a reported A or B, and answers nothing but A or B", () => {
  const rt = new Runtime().load();
  const player = rt.addUser();
  const other = rt.addUser();

  const first = record(rt.call("abtest", player, "{}")).value;
  assert.ok(["A", "B"].includes(first));
  // An empty payload counts as {}. If the group were drawn afresh on each call, five repeats would
  // all match the first by chance only once in 32 runs.
  for (let i = 0; i < 5; i++) {
    assert.equal(record(rt.call("abtest", player, "")).value, first);
  }
  // Reporting the opposite group shows that the stored one is really replaced; reporting the same
  // one would pass without any write.
  const reported = first === "A" ? "B" : "A";
  assert.deepEqual(record(rt.call("abtest", player, JSON.stringify({ value: reported }))), { value: reported });
  // None of these values is in GROUPS, which is matched exactly, so "b" asks instead of setting.
  // The upper-case id also checks that procedures are found whatever their case.
  for (const asking of ["{}", '{"value":"None"}', '{"value":"b"}', '{"value":7}']) {
    assert.deepEqual(record(rt.call("ABTEST", player, asking)), { value: reported }, asking);
  }

  // Groups are drawn per player: over many players both show up.
  const groups = new Set([record(rt.call("abtest", other, "{}")).value]);
  // With the first draw above this makes 41 draws at even odds. All of them landing in one group
  // has a chance of 2 in 2^41, about one in a trillion, so the check below is practically stable.
  for (let i = 0; i < 40; i++) {
    groups.add(record(rt.call("abtest", rt.addUser(), "{}")).value);
  }
  assert.deepEqual([...groups].sort(), ["A", "B"]);

  // The player can't change the kept group through storage: only the procedure writes it.
  const [kept] = rt.nk.storageRead([{ collection: "SplitTest", key: "group", userId: player }]);
  assert.equal(kept.permissionWrite, 0);
});

test("metrics are kept in the player's collection for an operator, the newest of them when there are many", () => {
  const rt = new Runtime().load();
  const player = rt.addUser();

  assert.deepEqual(record(rt.call("saveMetrics", player, JSON.stringify({ eventName: "level_start", jsonData: '{"level":"3"}' }))), { value: true });
  const page = rt.nk.storageList(player, "Metrics", 100, "");
  // The collection also holds the "state" counter, which must not be counted as an event.
  const events = page.objects.filter((item) => item.key.startsWith("event-"));
  assert.equal(events.length, 1);
  assert.equal(events[0].value.eventName, "level_start");
  assert.equal(events[0].value.jsonData, '{"level":"3"}');
  assert.equal(events[0].permissionRead, 0);

  // The ring of a player's events: the 5001st overwrites the first.
  const [state] = rt.nk.storageRead([{ collection: "Metrics", key: "state", userId: player }]);
  // Moving the counter on spares 5000 calls. The next event gets slot 5000 % 5000 = 0, so it lands
  // on "event-0000", where "level_start" was kept, while its seq stays 5000.
  rt.nk.storageWrite([{ ...state, value: { next: 5000 }, version: state.version }]);
  record(rt.call("saveMetrics", player, JSON.stringify({ eventName: "wrapped", jsonData: "" })));
  const [first] = rt.nk.storageRead([{ collection: "Metrics", key: "event-0000", userId: player }]);
  assert.equal(first.value.eventName, "wrapped");
  assert.equal(first.value.seq, 5000);
});

test("counting and removing touch only the caller's own objects, across pages, and an unwritable one stays", () => {
  const rt = new Runtime().load();
  const owner = rt.addUser();
  const other = rt.addUser();
  // With the locked card this makes 131 objects. At 100 a page the count needs a second page of
  // 31, so it is right only if the cursor is followed.
  for (let i = 0; i < 130; i++) {
    write(rt, owner, "Cards", "card-" + i, { i }, { permissionRead: 2 });
  }
  write(rt, owner, "Cards", "locked", { locked: true }, { permissionWrite: 0 });

  assert.deepEqual(record(rt.call("collectionCount", owner, '{"value":"Cards"}')), { value: 131 });
  assert.deepEqual(record(rt.call("collectionCount", other, '{"value":"Cards"}')), { value: 0 });
  // The key is looked up under the caller's own id, so another player's card counts as absent. The
  // next line proves that the owner's card survived this call.
  assert.deepEqual(record(rt.call("removeFromCollection", other, '{"collection":"Cards","elementKey":"card-1"}')), { value: false });
  assert.deepEqual(record(rt.call("removeFromCollection", owner, '{"collection":"Cards","elementKey":"card-1"}')), { value: true });
  assert.deepEqual(record(rt.call("removeFromCollection", owner, '{"collection":"Cards","elementKey":"card-1"}')), { value: false });
  assert.equal(refusal(rt.call("removeFromCollection", owner, '{"collection":"Cards","elementKey":"locked"}')).Code, 7);
  assert.deepEqual(record(rt.call("collectionCount", owner, '{"value":"Cards"}')), { value: 130 });
});

test("a friend's object is read only for friends the social login brought, and only where it is public", () => {
  const rt = new Runtime().load();
  const ada = rt.addUser("fb-1");
  const bea = rt.addUser("fb-2");
  const cid = rt.addUser("fb-3");
  const eve = rt.addUser("fb-4");
  // Each player tests one condition: bea is a friend with a public card, cid a friend whose card
  // only its owner may read, and eve has a public card but no friendship.
  rt.befriend(ada, bea);
  rt.befriend(ada, cid);
  write(rt, bea, "MapProgress", "card", { Level: 7 }, { permissionRead: 2 });
  write(rt, cid, "MapProgress", "card", { Level: 9 }, { permissionRead: 1 });
  write(rt, eve, "MapProgress", "card", { Level: 3 }, { permissionRead: 2 });

  assert.deepEqual(record(rt.call("friendsObjects", ada, '{"collection":"MapProgress","key":"card"}')), {
    value: [{ auth_id: "fb-2", value: '{"Level":7}' }],
  });
  assert.deepEqual(record(rt.call("friendsObjects", eve, '{"collection":"MapProgress","key":"card"}')), { value: [] });
});

test("bad calls are refused in the game's envelope, never with an empty jsonData", () => {
  const rt = new Runtime().load();
  const player = rt.addUser();
  // The texts of 129 characters are one over the limit of 128 for names and event names. "[1,2]"
  // is valid JSON but not an object, and an object as jsonData is refused because the event data
  // must already be a string.
  const cases = [
    ["collectionCount", "not json", 3],
    ["collectionCount", "[1,2]", 3],
    ["collectionCount", "{}", 3],
    ["collectionCount", JSON.stringify({ value: "x".repeat(129) }), 3],
    ["removeFromCollection", '{"collection":"Cards"}', 3],
    ["saveMetrics", '{"jsonData":"{}"}', 3],
    ["saveMetrics", JSON.stringify({ eventName: "e".repeat(129) }), 3],
    ["saveMetrics", '{"eventName":"e","jsonData":{}}', 3],
    ["friendsObjects", '{"collection":"MapProgress"}', 3],
  ];
  for (const [id, payload, code] of cases) {
    assert.equal(refusal(rt.call(id, player, payload)).Code, code, `${id} ${payload}`);
  }

  // A call from another server, with no player behind it, gets a refusal, as does any procedure's.
  for (const id of ["abtest", "saveMetrics", "collectionCount", "removeFromCollection", "friendsObjects"]) {
    // With no user id the context names no player, and answer checks that before it reads the
    // payload, so {} gives 16 here and not 3.
    assert.equal(refusal(rt.call(id, null, "{}")).Code, 16, id);
  }
  // An unknown id fails in the runtime before any module code runs, so it is thrown and has no
  // envelope.
  assert.throws(() => rt.call("noSuchProcedure", player, "{}"), (e) => e instanceof RuntimeError && e.status === 404 && e.socketCode === 6);
});

test("a fault of the storage is a failed call, not a refusal the game would read as an answer", () => {
  const rt = new Runtime().load();
  const player = rt.addUser();
  // From here each storage call throws a plain Error. It is not a Refusal, so answer rethrows it,
  // and the runtime reports a failed call.
  rt.storageDown = true;

  for (const [id, payload] of [["abtest", "{}"], ["saveMetrics", '{"eventName":"e"}'], ["collectionCount", '{"value":"Cards"}']]) {
    assert.throws(() => rt.call(id, player, payload), (e) => e instanceof RuntimeError && e.socketCode === 7 && e.status === 500, id);
  }
});

test("a second login of a social account tells the sessions open elsewhere, never the new one, and keeps nothing", () => {
  const rt = new Runtime().load();
  const { userId, session } = rt.authenticateFacebook("fb-77");
  assert.ok(session.created);
  const earlier = rt.connect(userId);
  const bystander = rt.connect(rt.addUser("fb-78"));

  rt.authenticateFacebook("fb-77");
  // This socket must open after the second login, as on a real device: the notice is pushed during
  // the login, so a socket opened earlier would receive it too.
  const later = rt.connect(userId);

  assert.equal(earlier.notifications.length, 1);
  assert.equal(earlier.notifications[0].code, 5);
  assert.ok(earlier.notifications[0].subject);
  assert.deepEqual(JSON.parse(earlier.notifications[0].content), { reason: "social_login_elsewhere" });
  assert.equal(later.notifications.length, 0);
  assert.equal(bystander.notifications.length, 0);
  // Kept in the inbox, it would reach the new device at its next poll and sign it out.
  assert.equal(rt.inbox(userId).length, 0);

  // The first login of an account has nobody to tell.
  const fresh = new Runtime().load();
  fresh.authenticateFacebook("fb-90");
  // The hook returns on a newly created account before it looks for a user id, so even the warning
  // must be absent.
  assert.equal(fresh.logs.filter((line) => line.startsWith("warn")).length, 0);
});

test("the notice finds the account from the session token when the hook's context names no user", () => {
  const rt = new Runtime().load();
  const { userId } = rt.authenticateFacebook("fb-55");
  const earlier = rt.connect(userId);
  const hook = rt.afterFacebook;
  // The wrapper replaces the context alone and passes on the session, so the id can come only from
  // the token's "uid" claim. It must be set after load, which registers the hook anew.
  rt.afterFacebook = (ctx, ...rest) => hook({ env: {} }, ...rest);

  rt.authenticateFacebook("fb-55");

  assert.equal(earlier.notifications.length, 1);
});

test("the shared cases get the answers the local server gives them too", () => {
  const { cases } = require("./procedure-cases.json");
  const rt = new Runtime().load();
  // One player makes all the calls, so what one case stores is there for the cases after it, and
  // their order in the list can matter.
  const player = rt.addUser();
  // The refusal field is renamed because under its own name it would hide the refusal helper used
  // in the loop.
  for (const { id, payload, reply, refusal: expected, notFound } of cases) {
    const what = `${id} ${payload}`;
    if (notFound) {
      assert.throws(() => rt.call(id, player, payload), (e) => e instanceof RuntimeError && e.status === 404, what);
    } else if (expected) {
      assert.deepEqual(refusal(rt.call(id, player, payload)), expected, what);
    } else {
      assert.deepEqual(record(rt.call(id, player, payload)), reply, what);
    }
  }
});
